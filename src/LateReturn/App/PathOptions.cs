using System.CommandLine;
using System.CommandLine.Parsing;

namespace LateReturn.App;

/// <summary>
/// Path options and arguments checked as the command line is read, each refusal one sentence: an
/// output file must be writable inside an existing folder and not be a folder; an output folder
/// must be writable (or be makeable inside an existing, writable folder) and not be a file; a
/// content folder must exist.
/// </summary>
public static class PathOptions
{
    public static Option<FileInfo?> OutputFile(string name, string description, string helpName = "FILE") => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = result => Checked(result, name, OutputFileProblem, path => new FileInfo(path)),
    };

    public static Option<DirectoryInfo?> OutputFolder(string name, string description, string helpName = "DIR") => new(name)
    {
        Description = description,
        HelpName = helpName,
        CustomParser = result => Checked(result, name, OutputFolderProblem, path => new DirectoryInfo(path)),
    };

    /// <summary>A content folder given as an option: it must exist.</summary>
    public static Option<DirectoryInfo?> ContentFolder(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "DIR",
        CustomParser = result => Checked(result, name, ContentFolderProblem, path => new DirectoryInfo(path)),
    };

    /// <summary>A content folder given as an argument: it must exist.</summary>
    public static Argument<DirectoryInfo?> ContentFolderArgument(string name, string description) => new(name)
    {
        Description = description,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = result => Checked(result, name, ContentFolderProblem, path => new DirectoryInfo(path)),
    };

    private static T? Checked<T>(ArgumentResult result, string name, Func<string, string?> problem, Func<string, T> make) where T : class
    {
        var path = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        if (path.Trim().Length == 0 || path.Contains('\0', StringComparison.Ordinal))
        {
            result.AddError($"{name} needs a path, not \"{path}\".");
            return null;
        }
        if (problem(Path.GetFullPath(path)) is { } sentence)
        {
            result.AddError($"{name}: {sentence}");
            return null;
        }
        return make(path);
    }

    private static string? OutputFileProblem(string path)
    {
        if (Directory.Exists(path)) { return $"{path} is a folder, not a file."; }
        var folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder)) { return $"the folder {folder} does not exist."; }
        return File.Exists(path) ? WriteProblem(path, () => new FileStream(path, FileMode.Open, FileAccess.Write).Dispose()) : FolderWriteProblem(folder);
    }

    private static string? OutputFolderProblem(string path)
    {
        if (File.Exists(path)) { return $"{path} is a file, not a folder."; }
        if (Directory.Exists(path)) { return FolderWriteProblem(path); }
        var parent = Path.GetDirectoryName(path);
        if (parent is null || !Directory.Exists(parent)) { return $"the folder {parent ?? path} does not exist, so {path} cannot be made in it."; }
        return FolderWriteProblem(parent);
    }

    private static string? ContentFolderProblem(string path) => Directory.Exists(path) ? null : $"there is no content folder at {path}.";

    /// <summary>Whether a file can be made in a folder, tried with a file that is gone once closed.</summary>
    private static string? FolderWriteProblem(string folder) => WriteProblem(folder, () =>
        new FileStream(Path.Combine(folder, $".write-check-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose());

    private static string? WriteProblem(string path, Action tryWriting)
    {
        try
        {
            tryWriting();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} cannot be written ({e.Message.TrimEnd('.')}).";
        }
    }
}
