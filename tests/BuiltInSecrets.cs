using System.Runtime.CompilerServices;

namespace Nebrix.Tests;

/// <summary>
/// The tests hold hashes and save files made with the game's own salt and key, and the programs that they start sign and read
/// with the same: a developer's own salt or key, set for playing, is taken out of the test run's variables before any test.
/// </summary>
internal static class BuiltInSecrets
{
    private static readonly string[] Variables = [BuildSettings.SaveKeyVariable, "NEBRIX_HASH_SALT"];

#pragma warning disable CA2255 // The variables must be gone before the first test reads its settings.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void ForgetTheDevelopers()
    {
        foreach (var variable in Variables) Environment.SetEnvironmentVariable(variable, null);
    }
}
