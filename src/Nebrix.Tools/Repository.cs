namespace Nebrix.Tools;

/// <summary>The repository that the tools were built in, for the commands that write its files.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, "Nebrix.slnx"))) return folder.FullName;
            throw new ToolFailure("This needs the repository that the tools were built in.");
        }
    }
}
