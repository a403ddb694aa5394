using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Tweening;

namespace Rotorstrike.Engine.UI;

/// <summary>Fades, locks or lets the pointer through a whole subtree of UI at once.</summary>
public sealed class UIGroup : Behaviour, IFadeable
{
    /// <summary>Multiplies the alpha of every widget below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When false, buttons, sliders and toggles below do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every widget below to what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;
}
