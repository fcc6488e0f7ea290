/*
 * Follows a finger from the screen to a collider in the 3D scene and records which mouse callbacks
 * and clicks the component on it receives. Scene sets up a camera, a box with a Piece on it and a
 * UiFixture; each fixture call runs one frame, and Piece appends a word per callback, so the tests
 * can compare the exact order. Interface elements and empty space are then shown to keep the list
 * empty.
 */
using System.Numerics;
using TinyTrials.Engine.Core;
using TinyTrials.Engine.Physics;
using TinyTrials.Engine.Rendering;
using TinyTrials.Engine.UI;

namespace TinyTrials.Engine.Tests.UI;

public sealed class SceneEventTests
{
    /// <summary>A drag piece's view of the pointer: the mouse callbacks and the tap, in order.</summary>
    private sealed class Piece : Component, IMouseHandler, IPointerClickHandler
    {
        public List<string> Heard { get; } = [];

        public void OnMouseDown() => Heard.Add("down");

        public void OnMouseDrag() => Heard.Add("drag");

        public void OnMouseUp() => Heard.Add("up");

        public void OnMouseUpAsButton() => Heard.Add("up as button");

        public void OnPointerClick(PointerEventData eventData) => Heard.Add("click");
    }

    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// The Ui initializer runs before this body, so the fixture's runtime already exists when
        /// the camera and the box are created.
        /// </summary>
        public Scene()
        {
            var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            eye.AddComponent<Camera>();
            var box = new GameObject("piece");
            box.Transform.Position = new Vector3(0f, 0f, 10f);
            box.AddComponent(new BoxCollider { Size = new Vector3(2f) });
            Piece = box.AddComponent<Piece>();
        }

        public UiFixture Ui { get; } = new();

        public Piece Piece { get; }

        /// <summary>The piece's centre in canvas units from the screen centre: dead ahead of the camera.</summary>
        public Vector2 OnPiece => Vector2.Zero;

        public Vector2 Beside => new(400f, 0f);

        public void Dispose() => PhysicsWorld.Of(Ui.Runtime).Dispose();
    }

    [Fact]
    public void ColliderHearsPressHoldAndReleaseAndATapWhenLiftedOnIt()
    {
        using var scene = new Scene();
        var ui = scene.Ui;
        ui.Down(scene.OnPiece);
        Assert.False(EventSystem.IsPointerOverUI());
        // The box is centred on z 10 and is 2 deep, so a ray from the camera meets its near face
        // at z 9.
        Assert.Equal(new Vector3(0f, 0f, 9f), Round(ui.Events.GetPointer(0)!.WorldPosition));
        ui.Move(scene.Beside);
        ui.Step();
        ui.Up(scene.Beside);
        ui.Down(scene.OnPiece);
        // The first press is lifted beside the piece and ends with "up" alone. The second is
        // lifted on it and adds "click" and "up as button". The move and the idle frame between
        // them give one "drag" each.
        ui.Up(scene.OnPiece);

        // pointer events go first, then the mouse callbacks of the same release
        Assert.Equal(["down", "drag", "drag", "up", "down", "click", "up", "up as button"], scene.Piece.Heard);
    }

    [Fact]
    public void InterfaceElementOverTheColliderKeepsThePointerFromIt()
    {
        using var scene = new Scene();
        var ui = scene.Ui;
        ui.ButtonAt("settings", scene.OnPiece, new Vector2(200f));
        ui.Tap(scene.OnPiece);
        ui.Step();
        Assert.Empty(scene.Piece.Heard);
    }

    [Fact]
    public void MissingTheColliderReachesNothing()
    {
        using var scene = new Scene();
        var ui = scene.Ui;
        ui.Tap(scene.Beside);
        ui.Step();
        Assert.Empty(scene.Piece.Heard);
        Assert.Null(ui.Events.GetPointer(0));
    }

    /// <summary>
    /// Rounds to three decimals so that float error in the ray hit does not break the exact vector
    /// comparison.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
