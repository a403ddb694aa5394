using Rotorstrike.Engine.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Saves finished frames as PNG. Requests made while the game steps are kept until the frame
/// is drawn, since the back buffer holds nothing useful before that.
/// </summary>
internal sealed class FrameCapture(Log log)
{
    private readonly List<string> _pending = [];

    public bool Request(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        _pending.Add(path);
        return true;
    }

    /// <summary>Called with the frame fully drawn, before it is presented.</summary>
    public void SavePending()
    {
        if (_pending.Count == 0) return;
        for (int i = 0; i < _pending.Count; i++) Save(_pending[i]);
        _pending.Clear();
    }

    public bool Save(string path)
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = RL.LoadImageFromScreen();
        bool saved = RL.ExportImage(image, full);
        RL.UnloadImage(image);
        if (saved) log.Info($"screenshot saved to {full}");
        else log.Error($"could not save the screenshot to {full}");
        return saved;
    }
}
