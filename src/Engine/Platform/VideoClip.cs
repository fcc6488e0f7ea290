using TinyTrials.Engine.Rendering;

namespace TinyTrials.Engine.Platform;

/// <summary>
/// A short looping promotion clip. The game ships no video files: a clip names the look of a
/// procedural animation (its colours and pattern) that the video player paints.
/// </summary>
public sealed record VideoClip(string Name, float Length, Color Background, Color Accent, int Pattern);
