using System.Security.Cryptography;
using System.Text;

namespace Platform;

/// <summary>A digest of a content folder: every file's path within it and bytes, in path order, so any added, removed, renamed or changed file changes it.</summary>
public static class ContentDigest
{
    public static string Of(string folder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        if (Directory.Exists(folder))
        {
            var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Select(f => (Path: f, Name: Path.GetRelativePath(folder, f).Replace('\\', '/')))
                .OrderBy(f => f.Name, StringComparer.Ordinal);
            foreach (var (path, name) in files)
            {
                hash.AppendData(Encoding.UTF8.GetBytes(name));
                var bytes = File.ReadAllBytes(path);
                hash.AppendData(BitConverter.GetBytes((long)bytes.Length));
                hash.AppendData(bytes);
            }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
