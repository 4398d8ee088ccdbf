using System.Numerics;
using Engine.Core;

namespace Game.Gallery;

/// <summary>One picture of the gallery: a name, where the camera stands and looks, and the interface shown only with it.</summary>
public sealed record GalleryGroup(string Name, Vector3 CameraPosition, Vector3 CameraTarget, GameObject? Overlay = null);
