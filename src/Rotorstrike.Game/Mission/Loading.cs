using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.Scenes;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Scenes;

namespace Rotorstrike.Game.Mission;

/// <summary>
/// The loading screen: a moment after it opens it loads the scene named in <see cref="nextlevel"/>
/// in the background and fills its bar with the load's progress; the loaded scene replaces it.
/// </summary>
public sealed class Loading : Behaviour
{
    /// <summary>The bar runs ahead of the load, so it is full a little before the scene opens.</summary>
    public const float BarScale = 1.15f;

    public const float StartDelay = 0.1f;

    /// <summary>Name of the scene the loading screen opens next; it keeps its value for later visits.</summary>
    public static string nextlevel = "";

    public UIImage? fillBar;
    public SceneLoadOperation? AsyncOperationObj;
    private float progressScaleValue;

    public static Loading? instance;
    private static Loading? _instance;

    /// <summary>The bar value last shown.</summary>
    public float ProgressScaleValue => progressScaleValue;

    /// <summary>The loading component of the open loading scene, looked up once.</summary>
    public static Loading? Instance(GameHost host) => _instance != null && !_instance.IsDestroyed
        ? _instance
        : _instance = host.FindObjectOfType<Loading>();

    public static void ResetStatics()
    {
        nextlevel = "";
        instance = null;
        _instance = null;
    }

    /// <summary>The bar for a load progress of 0 to 1.</summary>
    public static float BarValue(float progress) => Math.Clamp(progress * BarScale, 0f, 1f);

    protected override void OnFirstFrame()
    {
        instance = this;
        Invoke(nameof(NextScene), StartDelay);
        progressScaleValue = 0f;
        if (string.IsNullOrEmpty(nextlevel)) nextlevel = BuildList.Menu;
    }

    public void NextScene() => AsyncOperationObj = Host.Scenes.LoadAsync(nextlevel);

    protected override void OnFrame()
    {
        if (AsyncOperationObj == null) return;
        progressScaleValue = BarValue(AsyncOperationObj.Progress);
        if (fillBar != null) fillBar.FillAmount = progressScaleValue;
    }
}
