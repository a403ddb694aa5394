/*
 * Checks sprite and plain buttons placed in the world, the share button and the mail link. Open
 * registers a small scene with a camera, a receiver and, if wanted, a dispatcher, and hands back a
 * Board that makes buttons wired to that receiver. The button tests then run a frame, press at the
 * button's projected screen position and read the receiver's counter. The share and mail tests
 * open the game's menu scene instead and look at the files written or the link opened.
 */
using System.Numerics;
using Rotorstrike.Engine.Core;
using Rotorstrike.Engine.Graphics;
using Rotorstrike.Engine.Physics;
using Rotorstrike.Engine.UI;
using Rotorstrike.Game.Frontend;
using Rotorstrike.Game.Scenes;
using Rotorstrike.Game.State;

namespace Rotorstrike.Game.Tests.Frontend;

/// <summary>World-space sprite buttons, the share button and the e-mail link.</summary>
public class WorldButtonTests
{
    /// <summary>Counts the named calls a world-space button sends it.</summary>
    public sealed class Receiver : Behaviour
    {
        /// <summary>
        /// Buttons made by one board share this counter, so an unwanted call from a second button
        /// shows up here as a 2.
        /// </summary>
        public int Pressed;
        /// <summary>
        /// Reached by its name through MethodToCall, so it has no direct caller; the nameof in
        /// Button keeps the two in step when it is renamed.
        /// </summary>
        public void OnPressed() => Pressed++;
    }

    private sealed class Board
    {
        public required ScreenFixture F;
        public required Camera Cam;
        public required Receiver Receiver;

        /// <summary>
        /// The collider is added with or without a sprite, as it is what a press can hit. The
        /// sprite flag picks the feedback a test can expect: a tint with one, growth without.
        /// </summary>
        public GameObject Button(string name, Vector3 at, bool sprite, string tag = "Untagged")
        {
            var obj = F.Host.CreateObject(name, at);
            obj.Tag = tag;
            if (sprite) obj.AddComponent<WorldSprite>().Size = Vector2.One;
            obj.AddComponent<BoxCollider2D>().Size = Vector2.One;
            var button = obj.AddComponent<ClaimButton>();
            button.MethodToCall = nameof(Receiver.OnPressed);
            button.messageToOther = Receiver.GameObject;
            button.cam = Cam;
            return obj;
        }

        /// <summary>
        /// Projects the object's centre through the board's own camera and drops the depth, which
        /// gives a point inside the one-unit collider whatever the screen size.
        /// </summary>
        public Vector2 ScreenOf(GameObject obj)
        {
            var p = Cam.WorldToScreenPoint(obj.Transform.Position);
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// With dispatcher false the scene gets no ButtonEventCaller, and the test has to call the
    /// button's own check.
    /// </summary>
    private static Board Open(ScreenFixture f, bool dispatcher = true)
    {
        // Filled in by the builder below, which runs when the scene is opened and not when it is
        // registered. Returning before f.Open would hand back null.
        Board board = null!;
        f.Host.Scenes.Register("WorldButtons", h =>
        {
            var camObj = h.CreateObject("Cam", new Vector3(0f, 0f, -10f));
            camObj.Tag = "MainCamera";
            var cam = camObj.AddComponent<Camera>();
            if (dispatcher) h.CreateObject("Dispatcher").AddComponent<ButtonEventCaller>().cam = cam;
            board = new Board { F = f, Cam = cam, Receiver = h.CreateObject("Receiver").AddComponent<Receiver>() };
        });
        f.Open("WorldButtons");
        return board;
    }

    [Fact]
    public void A_sprite_button_is_tinted_while_held_and_sends_its_call_once_at_the_press()
    {
        using var f = new ScreenFixture();
        var board = Open(f);
        var button = board.Button("Claim", Vector3.Zero, sprite: true);
        f.Host.RunFrames(1);
        f.Hands.PressAt(board.ScreenOf(button));
        Assert.Equal(1, board.Receiver.Pressed);
        Assert.Equal(ClaimButton.PressedColor, button.GetComponent<WorldSprite>()!.Color);
        // Five more held frames show that the call belongs to the press and is not repeated while
        // the finger stays down.
        f.Host.RunFrames(5);
        Assert.Equal(1, board.Receiver.Pressed);
        f.Hands.Release();
        Assert.Equal(Color32.White, button.GetComponent<WorldSprite>()!.Color);
        Assert.Equal(1, board.Receiver.Pressed);
    }

    [Fact]
    public void A_button_without_a_sprite_grows_by_a_tenth_while_held_and_a_second_button_touched_meanwhile_sends_nothing()
    {
        using var f = new ScreenFixture();
        var board = Open(f);
        var first = board.Button("First", new Vector3(-2f, 0f, 0f), sprite: false);
        var second = board.Button("Second", new Vector3(2f, 0f, 0f), sprite: false);
        f.Host.RunFrames(1);
        f.Hands.PressAt(board.ScreenOf(first));
        // Growth by a tenth applies to all three axes, from 1 to 1.1.
        Assert.Equal(new Vector3(1.1f), first.Transform.LocalScale);
        // A second finger lands on the other button while the first is still held.
        f.Host.Input.SetTouches([(0, board.ScreenOf(first)), (1, board.ScreenOf(second))]);
        // The touches are only set on the input above; a frame has to run before the buttons can
        // react to them.
        f.Host.RunFrames(1);
        Assert.Equal(1, board.Receiver.Pressed);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        // The two touches were set directly on the input and not through Hands, so they are
        // cleared here before Hands lets go of its own press.
        f.Host.Input.SetTouches([]);
        f.Hands.Release();
        Assert.Equal(Vector3.One, first.Transform.LocalScale);
    }

    [Fact]
    public void A_button_testing_itself_stores_a_level_button_s_number()
    {
        using var f = new ScreenFixture();
        var board = Open(f, dispatcher: false);
        // The object's name is the level number: "7" under the level button tag ends up as the
        // integer 7 in the preferences.
        var level = board.Button("7", Vector3.Zero, sprite: true, tag: ClaimButton.LevelButtonTag);
        var claim = level.GetComponent<ClaimButton>()!;
        f.Host.RunFrames(1);
        // Pointer and button state are set first and a frame is run, so that the direct check
        // below finds the press at the button's place.
        f.Host.Input.SetPointer(board.ScreenOf(level));
        f.Host.Input.SetButton(Engine.Input.PointerButton.Left, true);
        f.Host.RunFrames(1);
        claim.Check2DCollisionButton();
        Assert.Equal(7, f.Host.Prefs.GetInt(PrefKeys.Level));
        Assert.Equal(1, board.Receiver.Pressed);
    }

    [Fact]
    public void Each_share_overwrites_the_same_picture_and_says_where_it_is()
    {
        // A new folder name for each run keeps earlier pictures out of the exact file list checked
        // below.
        var pictures = Path.Combine(Path.GetTempPath(), "rotorstrike-pictures-" + Guid.NewGuid().ToString("N"));
        // The variable belongs to the whole process, so its old value is kept for the finally
        // block. If it was unset this is null, and setting null removes it again.
        var before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures);
        try
        {
            using var f = new ScreenFixture();
            int shot = 0;
            // Stands in for the screen capture and numbers its output, so the file's text tells
            // which of the two shares wrote it last.
            f.Host.Screen.CaptureHandler = path =>
            {
                File.WriteAllText(path, "frame " + ++shot);
                return true;
            };
            f.Open(BuildList.Menu);
            var folder = Path.Combine(pictures, "Rotorstrike");
            for (int i = 0; i < 2; i++)
            {
                f.Hands.Click(f.Host.Find("ShareButton")!);
                f.Host.RunFrames(3);
            }
            // Two shares must leave exactly two files. The names found are sorted because the
            // directory listing promises no order.
            Assert.Equal([ShareSheet.ImageName, ShareSheet.TextName], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            // "frame 1" here would mean that the second share had not replaced the first picture.
            Assert.Equal("frame 2", File.ReadAllText(Path.Combine(folder, ShareSheet.ImageName)));
            Assert.Contains(GameSettings.Current.StoreAddress, File.ReadAllText(Path.Combine(folder, ShareSheet.TextName)));
            Assert.Contains(folder, Game.Frontend.Style.Toast.instance!.Message);
        }
        finally
        {
            // The fixture is declared inside the try block, so it is already disposed when the
            // variable is restored and the folder deleted.
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
            if (Directory.Exists(pictures)) Directory.Delete(pictures, true);
        }
    }

    [Fact]
    public void The_mail_link_escapes_its_subject_and_body_and_goes_to_the_link_service()
    {
        using var f = new ScreenFixture();
        f.Open(BuildList.Menu);
        f.Host.FindObjectOfType<ButtonCanvasEvents>()!.sendEmail("help@example.org", "Bug & idea", "Line one\nx=1");
        // Unescaped, the & in the subject would start a new field of the link. It becomes %26, the
        // space %20, the line break %0A and the equals sign %3D, while the address stays as given.
        Assert.Equal("mailto:help@example.org?subject=Bug%20%26%20idea&body=Line%20one%0Ax%3D1", f.Host.Device.OpenedLinks[^1]);
    }
}
