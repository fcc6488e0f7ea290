/*
 * Selects how InputState applies a pointer event to a finger.
 */
namespace TinyTrials.Engine.Input;

internal enum PointerEventKind
{
    Down,
    Move,
    Up,
    Cancel,
}
