namespace Nebrix.Tools;

/// <summary>The screens are pictured by playing the journeys: each of their shots is one picture.</summary>
internal static class ScreenPictures
{
    /// <summary>
    /// A journey that stops early, as one may when it waits for a text that another language words differently, costs only
    /// its own later shots: the others are still taken, and the failure is told at the end.
    /// </summary>
    public static void Shoot(Studio studio)
    {
        foreach (var journey in Driver.Journeys.Where(file => studio.Wants(Path.GetFileName(file))))
        {
            var driver = new Driver(studio.Launch(),
                TextWriter.Null) { Shoot = file => studio.Shoot(Path.GetFileNameWithoutExtension(file)) };
            try
            {
                driver.RunFile(journey);
            }
            catch (ToolFailure failure)
            {
                studio.Failures.Add(failure.Message);
            }
        }
    }
}
