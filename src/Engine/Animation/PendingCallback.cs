namespace Engine.Animation;

/// <summary>A state change or animation event found during an update, delivered once the pose is applied.</summary>
internal readonly record struct PendingCallback(CallbackKind Kind, int Layer, int State, AnimatorStateInfo Info, AnimationEvent? Event);
