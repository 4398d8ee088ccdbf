namespace Engine.Raylib;

public interface IOverlayPass { void Draw(Engine.Core.Runtime runtime); }
