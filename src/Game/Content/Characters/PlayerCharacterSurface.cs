namespace Game.Content.Characters;

/// <summary>The kinds of surface the character is painted with; each has its own material.</summary>
public enum PlayerCharacterSurface
{
    /// <summary>The suit's armour: helmet, chest, shoulder pads, guards. Changed by body skins.</summary>
    Body,

    /// <summary>The face plate with its eyes and brows. Changed by face skins.</summary>
    Face,

    /// <summary>Trim in the second colour: stripes, knee pads, ear pods, buckle.</summary>
    Accent,

    /// <summary>The dark under-suit, gloves, boots and backpack.</summary>
    Gear,

    /// <summary>Lights that glow by themselves.</summary>
    Glow,
}
