namespace Nebrix.Game;

/// <summary>The cloud copy of the progress; in this base form there is none.</summary>
public class CloudPlatform : Component
{
    public virtual void SaveProgressInCloud(string data) { }
}
