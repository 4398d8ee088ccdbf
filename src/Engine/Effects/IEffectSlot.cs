namespace Engine.Effects;

/// <summary>Something kept in an <see cref="EffectList{T}"/>, which remembers where.</summary>
internal interface IEffectSlot
{
    int EffectSlot { get; set; }
}
