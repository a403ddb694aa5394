using System.Numerics;

namespace Rotorstrike.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum, set by dragging along the slider's rect from left to right.
/// It stretches its fill rect up to the value and moves its handle there.
/// </summary>
public sealed class UISlider : UISelectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UIRect? _fill;
    private UIRect? _handle;

    public UIValueEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set { _min = value; Value = _value; Place(); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Value = _value; Place(); }
    }

    /// <summary>Rounds the value to integers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Value = _value; }
    }

    public float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
            if (_wholeNumbers) v = MathF.Round(v);
            if (v == _value) return;
            _value = v;
            Place();
            OnValueChanged.Invoke(v);
        }
    }

    /// <summary>0..1: where the value lies between minimum and maximum.</summary>
    public float NormalizedValue => _max == _min ? 0f : (_value - _min) / (_max - _min);

    /// <summary>Stretched from the left edge of its parent to the value.</summary>
    public UIRect? FillRect
    {
        get => _fill;
        set { _fill = value; Place(); }
    }

    /// <summary>Anchored at the value along its parent's width.</summary>
    public UIRect? HandleRect
    {
        get => _handle;
        set { _handle = value; Place(); }
    }

    internal override void HandlePointerDown(Vector2 position) => FollowPointer(position);
    internal override void HandlePointerDrag(Vector2 position) => FollowPointer(position);

    private void FollowPointer(Vector2 position)
    {
        if (!IsInteractableInHierarchy) return;
        var rect = GameObject.GetComponent<UIRect>();
        if (rect == null) return;
        var area = rect.ScreenRect;
        if (area.Width <= 0f) return;
        float t = Math.Clamp((position.X - area.X) / area.Width, 0f, 1f);
        Value = _min + (_max - _min) * t;
    }

    private void Place()
    {
        float t = NormalizedValue;
        if (_fill != null)
        {
            _fill.AnchorMin = _fill.AnchorMin with { X = 0f };
            _fill.AnchorMax = _fill.AnchorMax with { X = t };
        }
        if (_handle != null)
        {
            _handle.AnchorMin = _handle.AnchorMin with { X = t };
            _handle.AnchorMax = _handle.AnchorMax with { X = t };
        }
    }
}
