using Anvilory.ContentTool;
using Anvilory.ContentTool.Synthesized;

// Regenerates the game's generated content, the same bytes on every run:
//   art [<content/Resources folder>]     blade pictures, shape assets, sword materials, camera backgrounds, collections, decals, icons
//   icons                                only the UI icons
//   sheet <file.png>                     every design on one picture, for review
//   sounds [<content folder>]            the synthesized sounds and skeletons
// Without a subcommand the tool runs "art"; the older "--icons", "--sheet <file.png>" and a bare folder still work.
return Run(args);

static int Run(string[] args)
{
    string command = args.Length > 0 ? args[0] : "art";
    string[] rest = args.Length > 0 ? args[1..] : [];
    switch (command)
    {
        case "art" when rest.Length <= 1:
            WriteArt(rest.Length == 1 ? rest[0] : Path.Combine(FindContent(), "Resources"));
            return 0;
        case "icons" or "--icons" when rest.Length == 0:
            var iconFiles = new ContentFiles(Path.Combine(FindContent(), "Resources"));
            IconContent.Write(iconFiles);
            Console.WriteLine($"Wrote {iconFiles.Written} icons");
            return 0;
        case "sheet" or "--sheet" when rest.Length == 1:
            PreviewSheet.Write(rest[0]);
            return 0;
        case "sounds" when rest.Length <= 1:
            SynthesizedContent.Write(rest.Length == 1 ? Path.GetFullPath(rest[0]) : FindContent());
            return 0;
        case not ("art" or "icons" or "--icons" or "sheet" or "--sheet" or "sounds") when args.Length == 1 && !command.StartsWith('-'):
            WriteArt(command);
            return 0;
        default:
            Console.Error.WriteLine("Usage: art [RESOURCES] | icons | sheet FILE.png | sounds [CONTENT]");
            return 2;
    }
}

static void WriteArt(string root)
{
    var files = new ContentFiles(root);
    ShapeContent.Write(files);
    MaterialContent.Write(files);
    CollectionContent.Write(files);
    DecalContent.Write(files);
    IconContent.Write(files);
    Console.WriteLine($"Wrote {files.Written} files under {root}");
}

static string FindContent()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Anvilory.sln")))
        {
            return Path.Combine(dir.FullName, "content");
        }
    }

    throw new DirectoryNotFoundException("Run from inside the repository, or pass the content folder.");
}
