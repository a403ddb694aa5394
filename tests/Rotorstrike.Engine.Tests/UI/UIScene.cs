/*
 * Sets up a host, a screen size and a main canvas for UI tests, and stands in for the mouse and
 * fingers. Place and Button build widgets under the canvas or a given parent. The pointer helpers
 * write to Host.Input and then run one frame, so a test can assert straight after the call. The
 * scene owns its host, and disposing the scene ends it.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Input;
using Rotorstrike.Engine.Runtime;
using Rotorstrike.Engine.UI;

namespace Rotorstrike.Engine.Tests.UI;

/// <summary>A host with one canvas and helpers to place widgets and work the pointer, in window pixels.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int width = 1280, int height = 720)
    {
        Host = TestHost.Create();
        // The size is set before the canvas is made, so the canvas starts out with the size the
        // test asked for.
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        Canvas = NewCanvas("Canvas", 0);
    }

    public GameHost Host { get; }
    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortOrder)
    {
        var canvas = Host.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rect anchored at the bottom left of its parent, its pivot at its own bottom left, so positions read as pixels at 1280x720.</summary>
    public UIRect Place(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        // Without a parent the object goes under the main canvas; to use another one from
        // NewCanvas, pass its transform.
        var obj = Host.CreateObject(name, parent ?? Canvas.Transform);
        var rect = obj.AddComponent<UIRect>();
        rect.SetAnchor(Vector2.Zero);
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public UIButton Button(string name, float x, float y, float width, float height, Transform? parent = null)
    {
        var rect = Place(name, x, y, width, height, parent);
        // An image is a pointer target by default, so it gives the button an area that can be hit.
        rect.GameObject.AddComponent<UIImage>();
        return rect.GameObject.AddComponent<UIButton>();
    }

    public void MouseDown(Vector2 at)
    {
        Host.Input.SetPointer(at);
        Host.Input.SetButton(PointerButton.Left, true);
        Host.RunFrames(1);
    }

    public void MouseMove(Vector2 to)
    {
        // The button state is left as it was, so this is a drag after MouseDown and a plain move
        // otherwise.
        Host.Input.SetPointer(to);
        Host.RunFrames(1);
    }

    public void MouseUp(Vector2 at)
    {
        Host.Input.SetPointer(at);
        Host.Input.SetButton(PointerButton.Left, false);
        Host.RunFrames(1);
    }

    public void Click(Vector2 at)
    {
        // Press and release take a frame each, so a click advances the host by two frames.
        MouseDown(at);
        MouseUp(at);
    }

    public void Fingers(params (int Id, Vector2 Position)[] fingers)
    {
        // The list is the full set of fingers for the frame: one that is left out has lifted, and
        // an empty call lifts them all.
        Host.Input.SetTouches(fingers);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
