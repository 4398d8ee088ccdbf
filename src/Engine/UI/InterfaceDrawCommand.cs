using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A run of triangles sharing a space and a texture: indices [IndexStart, IndexStart + IndexCount)
/// of the list. Without an atlas the triangles are solid colour; with one, each vertex colour is
/// multiplied by the atlas coverage (white with the atlas byte as alpha). A clip rectangle (screen
/// pixels, origin bottom-left) cuts away everything outside it, as a scroll view's viewport does.
/// </summary>
public readonly record struct InterfaceDrawCommand(InterfaceSpace Space, FontAtlas? Atlas, int IndexStart, int IndexCount, Rect? Clip = null);
