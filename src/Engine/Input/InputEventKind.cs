/*
 * Decides which InputEvent fields carry data and how InputState applies the event.
 */
namespace Engine.Input;

/// <summary>What an input event reports.</summary>
public enum InputEventKind
{
    KeyDown,
    KeyUp,
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    TouchDown,
    TouchMove,
    TouchUp,
    PadButtonDown,
    PadButtonUp,
    PadAxis,
}
