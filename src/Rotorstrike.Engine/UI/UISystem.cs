using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.Runtime;

namespace Rotorstrike.Engine.UI;

/// <summary>
/// The host's canvases: draw order, pointer events for buttons, sliders and toggles, the
/// immediate-mode draw queue and the world-space labels. Draw order is canvas sort order,
/// then hierarchy order, later siblings on top; the pointer hits the top-most graphic first.
/// </summary>
public sealed class UISystem
{
    private const int MaxPointers = 10;

    private readonly List<Canvas> _canvases = new();
    private readonly List<UISelectable> _selectables = new();
    private readonly List<WorldText> _worldTexts = new();
    private readonly List<WorldSprite> _worldSprites = new();
    // Sized for a busy HUD up front, so the first fights do not grow them.
    private const int PreparedItems = 512;
    private const int PreparedDraws = 128;

    private readonly List<UIDrawItem> _items = new(PreparedItems);
    private readonly PointerHold[] _holds = new PointerHold[MaxPointers];
    private List<ImmediateDraw> _pendingDraws = new(PreparedDraws);
    private List<ImmediateDraw> _frameDraws = new(PreparedDraws);
    private int _holdCount;
    private UISelectable? _hovered;

    internal UISystem(GameHost host)
    {
        Host = host;
        host.FrameEnded += EndFrame;
    }

    internal GameHost Host { get; }

    /// <summary>Enabled canvases from the bottom one to the top one.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public IReadOnlyList<WorldText> WorldTexts => _worldTexts;
    public IReadOnlyList<WorldSprite> WorldSprites => _worldSprites;

    /// <summary>The rects queued during the last finished frame, for the backend to draw over the canvases.</summary>
    public IReadOnlyList<ImmediateDraw> QueuedDraws => _frameDraws;

    public int LastFrameDrawCount => _frameDraws.Count;

    /// <summary>Queues a texture stretched over a rect in window pixels (origin bottom left) for this frame only.</summary>
    public void DrawTexture(RectF screenRect, Texture texture, Color32 tint) => _pendingDraws.Add(new ImmediateDraw(screenRect, texture, tint));

    /// <summary>Queues a plain colour rect in window pixels for this frame only.</summary>
    public void DrawRect(RectF screenRect, Color32 color) => _pendingDraws.Add(new ImmediateDraw(screenRect, null, color));

    /// <summary>Whether a pointer at this window position would land on a widget rather than the view behind.</summary>
    public bool IsPointerOverUI(Vector2 screenPosition)
    {
        BuildDrawList();
        return HitTest(screenPosition) != null;
    }

    /// <summary>Whether this finger's touch began on a widget; true until the frame after it lifts.</summary>
    public bool IsTouchOverUI(int fingerId)
    {
        int i = FindHold(fingerId);
        return i >= 0 && _holds[i].StartedOverUI;
    }

    /// <summary>Every enabled graphic on an active object, in draw order, with its groups' alpha.</summary>
    internal IReadOnlyList<UIDrawItem> BuildDrawList()
    {
        _items.Clear();
        for (int i = 0; i < _canvases.Count; i++) Collect(_canvases[i].Transform, 1f, true);
        return _items;
    }

    internal void ProcessInput()
    {
        DropReleasedHolds();
        BuildDrawList();
        var input = Host.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began: Press(touch.FingerId, touch.Position); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: Drag(touch.FingerId, touch.Position); break;
                default: Release(touch.FingerId, touch.Position, touch.Phase == TouchPhase.Ended); break;
            }
        }
        _hovered = input.TouchesFromScreen ? null : HandlerAt(input.MousePosition);
        for (int i = 0; i < _selectables.Count; i++) _selectables[i].ApplyTint(_selectables[i] == _hovered);
    }

    private void Press(int fingerId, Vector2 position)
    {
        int existing = FindHold(fingerId);
        if (existing >= 0 && !_holds[existing].Released) Release(fingerId, position, false);
        existing = FindHold(fingerId);
        if (existing >= 0) RemoveHold(existing);
        if (_holdCount == MaxPointers) return;
        var graphic = HitTest(position);
        var target = graphic == null ? null : HandlerFor(graphic);
        if (target != null && !target.IsInteractableInHierarchy) target = null;
        _holds[_holdCount++] = new PointerHold { FingerId = fingerId, Target = target, StartedOverUI = graphic != null, Over = true };
        if (target == null) return;
        target.HoldCount++;
        target.HoldOverCount++;
        try { target.HandlePointerDown(position); }
        catch (Exception ex) { Host.Log.Error($"{target} failed on a press: {ex}"); }
    }

    private void Drag(int fingerId, Vector2 position)
    {
        int i = FindHold(fingerId);
        if (i < 0 || _holds[i].Released) return;
        var target = _holds[i].Target;
        if (target == null) return;
        if (!target.IsActiveAndEnabled)
        {
            Release(fingerId, position, false);
            return;
        }
        bool over = HandlerAt(position) == target;
        if (over != _holds[i].Over)
        {
            _holds[i].Over = over;
            target.HoldOverCount += over ? 1 : -1;
        }
        try { target.HandlePointerDrag(position); }
        catch (Exception ex) { Host.Log.Error($"{target} failed on a drag: {ex}"); }
    }

    private void Release(int fingerId, Vector2 position, bool canClick)
    {
        int i = FindHold(fingerId);
        if (i < 0 || _holds[i].Released) return;
        _holds[i].Released = true;
        var target = _holds[i].Target;
        if (target == null) return;
        bool over = canClick && target.IsActiveAndEnabled && HandlerAt(position) == target;
        target.HoldCount--;
        if (_holds[i].Over) target.HoldOverCount--;
        try { target.HandlePointerUp(over); }
        catch (Exception ex) { Host.Log.Error($"{target} failed on a release: {ex}"); }
    }

    private UIGraphic? HitTest(Vector2 position)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (!item.BlocksPointer || !item.Graphic.RaycastTarget) continue;
            if (item.Graphic.Rect.ScreenRect.Contains(position)) return item.Graphic;
        }
        return null;
    }

    private UISelectable? HandlerAt(Vector2 position)
    {
        var graphic = HitTest(position);
        return graphic == null ? null : HandlerFor(graphic);
    }

    /// <summary>The nearest enabled selectable on the graphic's object or above it within its canvas.</summary>
    private static UISelectable? HandlerFor(UIGraphic graphic)
    {
        for (var t = graphic.Transform; t != null; t = t.Parent)
        {
            var obj = t.GameObject;
            var selectable = obj.GetComponent<UISelectable>();
            if (selectable != null && selectable.IsActiveAndEnabled) return selectable;
            if (obj.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    private void Collect(Transform node, float alpha, bool blocks)
    {
        var components = node.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is UIGroup { Enabled: true, IsDestroyed: false } group)
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksPointer;
            }
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIGraphic { Enabled: true, IsDestroyed: false } graphic) _items.Add(new UIDrawItem(graphic, alpha, blocks));
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (!child.GameObject.ActiveSelf) continue;
            // A nested canvas draws in its own sort order.
            if (child.GameObject.GetComponent<Canvas>() is { Enabled: true }) continue;
            Collect(child, alpha, blocks);
        }
    }

    private int FindHold(int fingerId)
    {
        for (int i = 0; i < _holdCount; i++) if (_holds[i].FingerId == fingerId) return i;
        return -1;
    }

    private void RemoveHold(int index)
    {
        _holds[index] = _holds[--_holdCount];
        _holds[_holdCount] = default;
    }

    private void DropReleasedHolds()
    {
        for (int i = _holdCount - 1; i >= 0; i--) if (_holds[i].Released) RemoveHold(i);
    }

    private void EndFrame()
    {
        (_frameDraws, _pendingDraws) = (_pendingDraws, _frameDraws);
        _pendingDraws.Clear();
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        SortCanvases();
    }

    internal void RemoveCanvas(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Stable by sort order, so canvases of equal order keep the order they were enabled in.</summary>
    internal void SortCanvases()
    {
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = c;
        }
    }

    internal void AddSelectable(UISelectable s)
    {
        if (!_selectables.Contains(s)) _selectables.Add(s);
    }

    internal void RemoveSelectable(UISelectable s)
    {
        _selectables.Remove(s);
        if (_hovered == s) _hovered = null;
    }

    internal void AddWorldText(WorldText text)
    {
        if (_worldTexts.Contains(text)) return;
        _worldTexts.Add(text);
        SortWorldTexts();
    }

    /// <summary>Stable by sorting order, so labels of equal order keep the order they were enabled in.</summary>
    internal void SortWorldTexts()
    {
        for (int i = 1; i < _worldTexts.Count; i++)
        {
            var t = _worldTexts[i];
            int j = i - 1;
            while (j >= 0 && _worldTexts[j].SortingOrder > t.SortingOrder)
            {
                _worldTexts[j + 1] = _worldTexts[j];
                j--;
            }
            _worldTexts[j + 1] = t;
        }
    }

    internal void RemoveWorldText(WorldText text) => _worldTexts.Remove(text);

    internal void AddWorldSprite(WorldSprite sprite)
    {
        if (!_worldSprites.Contains(sprite)) _worldSprites.Add(sprite);
    }

    internal void RemoveWorldSprite(WorldSprite sprite) => _worldSprites.Remove(sprite);
}
