namespace Rotorstrike.Engine.Core;

/// <summary>A component that can be switched on and off; only enabled behaviours get per-frame hooks.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsGone || !Created) return;
            GameObject.Host.Lifecycle.OnBehaviourEnabledChanged(this, value);
        }
    }

    public override bool IsActiveAndEnabled => _enabled && base.IsActiveAndEnabled;
}
