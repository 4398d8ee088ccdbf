namespace Engine.UI;

/// <summary>A run of triangles sharing a space: indices [IndexStart, IndexStart + IndexCount) of the list.</summary>
public readonly record struct InterfaceDrawCommand(InterfaceSpace Space, int IndexStart, int IndexCount);
