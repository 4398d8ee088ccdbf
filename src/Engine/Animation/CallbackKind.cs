/*
 * Tells a state's enter and exit callbacks apart from events.
 */
namespace Engine.Animation;

internal enum CallbackKind
{
    StateEnter,
    StateExit,
    Event,
}
