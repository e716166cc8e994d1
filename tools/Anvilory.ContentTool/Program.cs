using Anvilory.ContentTool;

// Regenerates the blade pictures, shape assets, sword materials, camera backgrounds and collections.
// Usage: dotnet run --project tools/Anvilory.ContentTool [-- <content/Resources folder>]
// Or: -- --sheet <file.png> to draw every design on one picture for review; -- --icons to write only the UI icons.
if (args.Length == 1 && args[0] == "--icons")
{
    var iconFiles = new ContentFiles(FindResources());
    IconContent.Write(iconFiles);
    Console.WriteLine($"Wrote {iconFiles.Written} icons");
    return;
}

if (args.Length == 2 && args[0] == "--sheet")
{
    PreviewSheet.Write(args[1]);
    return;
}

string root = args.Length > 0 ? args[0] : FindResources();
var files = new ContentFiles(root);
ShapeContent.Write(files);
MaterialContent.Write(files);
CollectionContent.Write(files);
DecalContent.Write(files);
IconContent.Write(files);
Console.WriteLine($"Wrote {files.Written} files under {root}");

static string FindResources()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Anvilory.sln")))
        {
            return Path.Combine(dir.FullName, "content", "Resources");
        }
    }

    throw new DirectoryNotFoundException("Run from inside the repository, or pass the content/Resources folder.");
}
