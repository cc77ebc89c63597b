using Raylib_cs;

namespace Platform.Raylib;

/// <summary>Saves what the window shows as a PNG; called before the frame is handed to the screen.</summary>
internal static class Screenshot
{
    public static void Write(string path)
    {
        // Draws still waiting in Raylib's batch belong in the picture.
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, Path.GetFullPath(path)))
            {
                throw new IOException($"Could not write the screenshot to {path}.");
            }
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
