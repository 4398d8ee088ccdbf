namespace Engine.Animation;

/// <summary>One test a transition makes of a parameter; all of a transition's conditions must hold.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold);
