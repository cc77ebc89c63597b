namespace Platform.Raylib;

/// <summary>Breaks a text into lines no wider than a width: at spaces, and inside a word (a long path, say) only where the word alone is too wide.</summary>
internal static class TextLines
{
    public static List<string> Wrap(string text, int width, Func<string, int> measure)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var joined = line.Length == 0 ? word : $"{line} {word}";
            if (measure(joined) <= width)
            {
                line = joined;
                continue;
            }
            if (line.Length > 0) { lines.Add(line); }
            line = word;
            while (line.Length > 1 && measure(line) > width)
            {
                var fits = line.Length - 1;
                while (fits > 1 && measure(line[..fits]) > width) { fits--; }
                lines.Add(line[..fits]);
                line = line[fits..];
            }
        }
        if (line.Length > 0) { lines.Add(line); }
        return lines;
    }
}
