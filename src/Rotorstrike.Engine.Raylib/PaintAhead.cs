using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Raylib;

/// <summary>
/// Pictures painted on first use would be painted by the first frame that draws them, on the
/// drawing thread: a large panel is tens of milliseconds, a stall the player sees as a screen
/// opens. When a scene has loaded, the pictures its shown UI uses are painted side by side on the
/// thread pool instead; a frame that gets there first waits only for what is still being painted.
/// Pictures of UI that is hidden at load stay unpainted until shown, as most of it never is.
/// </summary>
internal static class PaintAhead
{
    /// <summary>Starts painting; the task ends when every picture found is painted.</summary>
    public static Task Start(IReadOnlyList<Component> components)
    {
        List<Texture>? pictures = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIImage { Texture: { IsPainted: false } picture } image && image.IsActiveAndEnabled)
                (pictures ??= []).Add(picture);
        }
        if (pictures == null) return Task.CompletedTask;
        return Task.Run(() => Parallel.ForEach(pictures, picture => _ = picture.Pixels));
    }
}
