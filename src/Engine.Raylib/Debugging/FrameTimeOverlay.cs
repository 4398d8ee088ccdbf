using System.Globalization;
using System.Text.Unicode;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Color = Raylib_cs.Color;
using RaylibApi = Raylib_cs.Raylib;

namespace Engine.Raylib.Debugging;

/// <summary>
/// The frame-time figure, switched with F2: the mean and worst real frame time of the last half
/// second, the frames per second and the quality level, in the bottom-right corner, where
/// neither scene's interface sits. The text is
/// written into a fixed byte buffer, so showing it allocates nothing.
/// </summary>
public sealed unsafe class FrameTimeOverlay : IOverlayPass
{
    public const Key ToggleKey = Key.F2;

    private const float RefreshSeconds = 0.5f;
    private const int FontSize = 20;
    private const int Margin = 8;

    private readonly byte[] _text = new byte[96];
    private float _elapsed;
    private float _worst;
    private int _frames;

    public FrameTimeOverlay(bool visible = false)
    {
        Visible = visible;
        _text[0] = 0;
    }

    public bool Visible { get; set; }

    public void Draw(Runtime runtime)
    {
        if (runtime.Input.GetKeyDown(ToggleKey))
            Visible = !Visible;
        var frameTime = RaylibApi.GetFrameTime();
        _elapsed += frameTime;
        _worst = Math.Max(_worst, frameTime);
        _frames++;
        if (_elapsed >= RefreshSeconds)
            Refresh(runtime.Quality.Level);
        if (!Visible || _text[0] == 0)
            return;
        fixed (byte* text = _text)
        {
            var width = RaylibApi.MeasureText((sbyte*)text, FontSize);
            var x = RaylibApi.GetScreenWidth() - width - Margin;
            var y = RaylibApi.GetScreenHeight() - FontSize - Margin;
            RaylibApi.DrawRectangle(x - 4, y - 4, width + 8, FontSize + 8, new Color(0, 0, 0, 150));
            RaylibApi.DrawText((sbyte*)text, x, y, FontSize, Color.White);
        }
    }

    private void Refresh(QualityLevel level)
    {
        var mean = _elapsed / _frames * 1000f;
        var fps = _frames / _elapsed;
        var name = QualityLevels.Name(level);
        var span = _text.AsSpan(0, _text.Length - 1);
        if (!Utf8.TryWrite(span, CultureInfo.InvariantCulture, $"{mean:F1} ms ({fps:F0} fps), worst {_worst * 1000f:F1} ms, {name}", out var written))
            written = 0;
        _text[written] = 0;
        _elapsed = 0f;
        _worst = 0f;
        _frames = 0;
    }
}
