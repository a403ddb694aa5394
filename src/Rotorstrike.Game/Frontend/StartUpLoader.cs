using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Scenes;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Frontend;

/// <summary>
/// The start scene's wait: the title shows for the start-up wait while the bar fills, then the
/// menu loads in the background and the bar shows its progress.
/// </summary>
public sealed class StartUpLoader : Behaviour
{
    public const float StartUpWait = 8f;

    /// <summary>The part of the bar the wait fills; the menu's load fills the rest.</summary>
    private const float WaitShare = 0.8f;

    public UIImage? bar;
    private SceneLoadOperation? _menuLoad;
    private float _waited;

    public bool IsMenuLoaded => _menuLoad != null;

    protected override void OnFrame()
    {
        if (_menuLoad != null)
        {
            if (bar != null) bar.FillAmount = WaitShare + (1f - WaitShare) * _menuLoad.Progress;
            return;
        }
        _waited += Host.Time.DeltaTime;
        if (bar != null) bar.FillAmount = WaitShare * Math.Clamp(_waited / StartUpWait, 0f, 1f);
        if (_waited >= StartUpWait) _menuLoad = Host.Scenes.LoadAsync(Host.Scenes.NameOf(BuildList.MenuIndex));
    }
}
