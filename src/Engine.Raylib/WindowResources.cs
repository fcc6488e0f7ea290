namespace TinyTrials.Engine.Raylib;

/// <summary>GPU resources of the open window that the scene and the interface drawing share, and the scene's drawing.</summary>
public sealed record WindowResources(SpriteTextures Textures, FontLibrary Fonts, SceneRenderer Scene);
