using System.CommandLine;
using Platform.Raylib;

namespace LateReturn.App.Icon;

/// <summary>
/// `icon --out DIR`, a developer's command listed apart in the help: paints the game's icon and writes
/// icon.png (256 pixels) and icon-SIZE.png for each size, icon.ico for Windows and icon.icns for
/// macOS. The release build runs it; the repository keeps only the painter.
/// </summary>
public static class IconCommand
{
    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    public static void Attach(RootCommand root)
    {
        var output = PathOptions.OutputFolder("--out", "Folder to write the icon files into (made if missing).");
        output.Required = true;
        var command = new Command("icon", "Write the game's icon as PNG, ICO and ICNS files.") { Hidden = true };
        command.Options.Add(output);
        command.SetAction(result =>
        {
            var folder = result.GetValue(output)!;
            folder.Create();
            var pictures = Sizes.AsParallel().AsOrdered().Select(size => (Size: size, Png: PictureFiles.Png(GameIcon.Paint(size)))).ToList();
            foreach (var (size, png) in pictures) { File.WriteAllBytes(Path.Combine(folder.FullName, $"icon-{size}.png"), png); }
            File.WriteAllBytes(Path.Combine(folder.FullName, "icon.png"), pictures.Single(picture => picture.Size == 256).Png);
            File.WriteAllBytes(Path.Combine(folder.FullName, "icon.ico"), IconFiles.Ico(pictures.Where(picture => picture.Size <= IconFiles.LargestIco).ToList()));
            File.WriteAllBytes(Path.Combine(folder.FullName, "icon.icns"), IconFiles.Icns(pictures.Where(picture => IconFiles.IcnsTypes.ContainsKey(picture.Size)).ToList()));
            Console.WriteLine($"icon.png, icon.ico, icon.icns and {pictures.Count} sizes written to {folder.FullName}");
            return 0;
        });
        root.Subcommands.Add(command);
    }
}
