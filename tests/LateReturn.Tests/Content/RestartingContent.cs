using System.Text.Json.Nodes;
using Varlo.Content;

namespace LateReturn.Tests.Content;

/// <summary>
/// A copy of the shipped content, in a folder of its own, where every end of some conversations
/// opens a conversation again instead of closing the screen (the same one, or another that does
/// the same back), so the player can never leave them.
/// </summary>
internal sealed class RestartingContent : IDisposable
{
    /// <summary>Each end given as "Graph>Opened": every end of Graph opens Opened (left empty: the graph itself, unnamed).</summary>
    public RestartingContent(params string[] ends)
    {
        foreach (var file in Directory.EnumerateFiles(ContentFolders.Default, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Folder, Path.GetRelativePath(ContentFolders.Default, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        foreach (var (graph, opened) in ends.Select(e => e.Split('>')).Select(p => (p[0], p[1])))
        {
            var path = Path.Combine(ContentFolders.DialogueFolder(Folder), ContentFolders.Graphs, graph + ContentFolders.Extension);
            var json = JsonNode.Parse(File.ReadAllText(path))!;
            foreach (var end in json["EndNodeDatas"]!.AsArray())
            {
                end!["EndNodeType"] = "StartDialogue";
                end["Dialogue"] = opened == "" ? null : opened;
            }
            File.WriteAllText(path, json.ToJsonString());
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("late-return-restarting-").FullName;

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
