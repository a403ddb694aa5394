/*
 * OnCreated fills in unset values, remembers the element's home coordinate and shifts it off by
 * addValue, so a slide has somewhere to come from. CallStart then starts each effect whose flag is
 * set, and Call and Reverse move the element back home and out again. The effects share time,
 * effectType and _val, and slides read and write places through Position, which hides whether the
 * element is on screen or in the world. Fades run through ValueTo, with TextFade or SpriteFade
 * applying each value and a completion handler setting the last one.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Tweening;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Game.Frontend;

/// <summary>
/// One element's entrance: a slide from a side, a pop from a smaller scale, a fade, or a move to a
/// set place, and the way back out. On a screen element, positions are its rect's anchored
/// position in reference pixels; on a world object, its world position.
/// </summary>
public sealed class MoveUIBase : Behaviour
{
    public bool xDir, yDir, left, up;
    public bool scale, popup, directPlay;
    public float distance;
    public float time, delay, revdelay;
    public float alphaVal;
    /// <summary>
    /// Holds the home coordinate when the element slides on one axis, and otherwise the scale a
    /// popup starts from.
    /// </summary>
    public float _val;
    public EaseType effectType = EaseType.EaseInQuad;
    public LoopType loopType = LoopType.None;
    public int addValue;
    public Vector3 _pos;
    public bool alphaFade, withReverse, moveToPos, IsText;
    public Color32 _textColor = Color32.White;

    private UIRect? _rect;
    private UIText? _text;
    private UIImage? _image;

    protected override void OnCreated()
    {
        // Looked up first because Position depends on _rect: without it, the shifts below would
        // act on the world position of a screen element.
        _rect = GetComponent<UIRect>();
        _text = GetComponent<UIText>();
        _image = GetComponent<UIImage>();
        // Zero means "not set" for these fields, so a real zero cannot be asked for: an alphaVal
        // of 0 becomes 1. An unset _val on an element of scale 1 becomes 0.5.
        if (_val == 0f) _val = Transform.LocalScale.X - 0.5f;
        if (addValue == 0) addValue = 1;
        if (alphaVal == 0f) alphaVal = 1f;
        if (time == 0f) time = 1f;
        if (xDir)
        {
            var at = Position;
            // Home is saved before the element is shifted, since Call has no other record of it.
            // With X = 100, addValue = 300 and left set, _val is 100 and the element waits at
            // -200.
            _val = at.X;
            Position = at with { X = at.X + (left ? -addValue : addValue) };
        }
        if (yDir)
        {
            var at = Position;
            _val = at.Y;
            Position = at with { Y = at.Y + (up ? addValue : -addValue) };
        }
        // Has to follow the defaults and the shifts above, because CallStart uses time and _val
        // and the slide starts from the shifted place.
        if (directPlay) CallStart();
        if (IsText && alphaFade)
        {
            if (_text != null) _text.Color = _textColor with { A = 0 };
        }
        else if (_image != null)
        {
            _textColor = _image.Color;
        }
    }

    public void CallStart()
    {
        var tweens = Host.Tweens;
        if (popup)
        {
            var own = Transform.LocalScale;
            // Grows from _val to the current scale, for instance from 0.5 to 1; Z is passed
            // through unchanged.
            tweens.ScaleFrom(GameObject, new Vector3(_val, _val, own.Z), Options(delay));
        }
        if (scale)
        {
            var own = Transform.LocalScale;
            // Shrinks X and Y by 0.5 from the scale at the time of the call, so a repeated call
            // starts from whatever scale the last one left.
            tweens.ScaleTo(GameObject, new Vector3(own.X - 0.5f, own.Y - 0.5f, own.Z), Options(delay));
        }
        if (alphaFade)
        {
            // The fade is 0.1 s shorter than the other effects, 0.9 s for the default time of 1;
            // the floor keeps a time below 0.1 from going negative.
            var fade = new TweenOptions
            {
                Time = MathF.Max(0f, time - 0.1f),
                Delay = delay,
                Ease = effectType,
                OnComplete = IsText ? OnTextFadeComplete : OnSpriteFadeComplete,
            };
            tweens.ValueTo(GameObject, Opacity, alphaVal, IsText ? TextFade : SpriteFade, fade);
        }
        if (moveToPos) tweens.MoveTo(GameObject, _pos, Options(delay));
        // A fading element does not slide from here; its slide starts only when Call or
        // CallWithReverse is called.
        if (!alphaFade) Call();
    }

    /// <summary>The slide alone, back to the element's own place.</summary>
    public void Call()
    {
        if (!xDir && !yDir) return;
        var at = Position;
        // An axis that does not slide keeps its current coordinate as the target, so it stays
        // still.
        var target = new Vector3(xDir ? _val : at.X, yDir ? _val : at.Y, at.Z);
        Host.Tweens.MoveTo(GameObject, target, Options(delay));
    }

    /// <summary>Slides in, then back out a second after the slide ends.</summary>
    public void CallWithReverse()
    {
        Call();
        // The wait counts from this call and leaves delay out: with time 1 and delay 0.4, Reverse
        // runs at 2 s, 0.6 s after the slide ends.
        Invoke(nameof(Reverse), time + 1f);
    }

    /// <summary>The way out: one unit past the element's place, and a fade to nothing.</summary>
    public void Reverse()
    {
        if (xDir || yDir)
        {
            var at = Position;
            // The exit heads for the side the element came from: with left set and a home of 100,
            // the target is 99.
            var target = new Vector3(xDir ? (left ? _val - 1f : _val + 1f) : at.X, yDir ? (up ? _val + 1f : _val - 1f) : at.Y, at.Z);
            Host.Tweens.MoveTo(GameObject, target, Options(revdelay));
        }
        if (alphaFade)
        {
            var fade = new TweenOptions
            {
                Time = time,
                Delay = revdelay,
                Ease = effectType,
                OnComplete = IsText ? OnTextFadeReverseComplete : OnSpriteFadeReverseComplete,
            };
            Host.Tweens.ValueTo(GameObject, Opacity, IsText ? 0f : _textColor.Alpha, IsText ? TextFade : SpriteFade, fade);
        }
    }

    public void TextFade(float value)
    {
        if (_text != null) _text.Color = _text.Color.WithAlpha(value);
    }

    public void SpriteFade(float value)
    {
        if (_image != null) _image.Color = _image.Color.WithAlpha(value);
    }

    /// <summary>
    /// These set the end opacity outright, so the result does not hang on the last value the tween
    /// passed.
    /// </summary>
    public void OnTextFadeComplete() => TextFade(alphaVal);
    public void OnSpriteFadeComplete() => SpriteFade(alphaVal);
    public void OnTextFadeReverseComplete() => TextFade(0f);
    public void OnSpriteFadeReverseComplete() => SpriteFade(0f);

    /// <summary>
    /// The start value of a fade; a missing text or image counts as fully transparent.
    /// </summary>
    private float Opacity => IsText ? (_text?.Color.Alpha ?? 0f) : (_image?.Color.Alpha ?? 0f);

    private TweenOptions Options(float wait) => new() { Time = time, Delay = wait, Ease = effectType, Loop = loopType };

    /// <summary>
    /// A rect has no depth here: Z reads as 0 and is dropped on writing, while a world object keeps
    /// all three coordinates.
    /// </summary>
    private Vector3 Position
    {
        get => _rect != null ? new Vector3(_rect.AnchoredPosition, 0f) : Transform.Position;
        set
        {
            if (_rect != null) _rect.AnchoredPosition = new Vector2(value.X, value.Y);
            else Transform.Position = value;
        }
    }
}
