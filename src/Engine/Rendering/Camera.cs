using System.Numerics;
using TinyTrials.Engine.Core;

namespace TinyTrials.Engine.Rendering;

/// <summary>
/// A view into the world. It owns the view and projection matrices, which the window draws with,
/// and every conversion between world, viewport (0..1, origin bottom left) and screen points
/// (pixels of the game view, origin bottom left). View space is x right, y up, z forward: the
/// world's own left-handed axes seen from the camera.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.SolidColor;

    /// <summary>When set, a solid-colour clear fades from <see cref="BackgroundColor"/> at the horizon to this at the top of the view.</summary>
    public Color? SkyTop { get; set; }

    /// <summary>Cameras draw in rising depth order, so a higher depth draws on top.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws: bit n for layer n.</summary>
    public int CullingMask { get; set; } = -1;

    public DepthTextureMode DepthTextureMode { get; set; }

    public int PixelWidth => Runtime.Current.ScreenWidth;

    public int PixelHeight => Runtime.Current.ScreenHeight;

    /// <summary>Width over height of the game view.</summary>
    public float Aspect => PixelHeight > 0 ? PixelWidth / (float)PixelHeight : 1f;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderWorld.Current.Cameras;
            for (int i = 0; i < cameras.Count; i++)
            {
                if (cameras[i].CompareTag(MainCameraTag))
                {
                    return cameras[i];
                }
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>World to view space (row vectors: view = world * ViewMatrix). Scale is ignored.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>
    /// View space to OpenGL clip space (row vectors). Depth runs from -1 at the near plane to 1 at
    /// the far plane; no axis is mirrored, so a point right of the camera lands right on the screen.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = MathF.Max(NearClipPlane, 1e-4f);
            float far = MathF.Max(FarClipPlane, near + 1e-3f);
            float halfHeight = Orthographic ? MathF.Max(OrthographicSize, 1e-4f) : TanHalfFov;
            float halfWidth = halfHeight * Aspect;
            var m = new Matrix4x4 { M11 = 1f / halfWidth, M22 = 1f / halfHeight };
            if (Orthographic)
            {
                m.M33 = 2f / (far - near);
                m.M43 = -(far + near) / (far - near);
                m.M44 = 1f;
            }
            else
            {
                m.M33 = (far + near) / (far - near);
                m.M34 = 1f;
                m.M43 = -2f * far * near / (far - near);
            }
            return m;
        }
    }

    private float TanHalfFov => MathF.Tan(Math.Clamp(FieldOfView, 1e-3f, 179f) * MathF.PI / 360f);

    protected internal override void OnEnable() => RenderWorld.Current.Add(this);

    protected internal override void OnDisable() => RenderWorld.Current.Remove(this);
}
