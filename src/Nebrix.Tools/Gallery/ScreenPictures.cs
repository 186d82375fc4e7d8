namespace Nebrix.Tools;

/// <summary>The screens are pictured by playing the journeys: each of their shots is one picture.</summary>
internal static class ScreenPictures
{
    public static void Shoot(Studio studio)
    {
        foreach (var journey in Driver.Journeys.Where(file => studio.Wants(Path.GetFileName(file))))
        {
            var driver = new Driver(studio.Launch(),
                TextWriter.Null) { Shoot = file => studio.Shoot(Path.GetFileNameWithoutExtension(file)) };
            driver.RunFile(journey);
        }
    }
}
