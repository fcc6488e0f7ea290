namespace TinyTrials.Engine.UI;

/// <summary>
/// Press, hold and release of the pointer on a scene object's collider, for components that move
/// things with the finger. Implement only the callbacks you need.
/// </summary>
public interface IMouseHandler
{
    /// <summary>The pointer went down on this object's collider.</summary>
    void OnMouseDown() { }

    /// <summary>Every frame the pointer stays down after going down on this object, moving or not.</summary>
    void OnMouseDrag() { }

    /// <summary>The pointer that went down on this object was lifted, wherever it is.</summary>
    void OnMouseUp() { }

    /// <summary>The pointer that went down on this object was lifted over it again.</summary>
    void OnMouseUpAsButton() { }
}
