using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.UI;

/// <summary>The host's canvases: layout and pointer events for buttons, sliders and toggles.</summary>
public sealed class UISystem
{
    internal UISystem(GameHost host) => Host = host;

    internal GameHost Host { get; }

    internal void ProcessInput()
    {
    }
}
