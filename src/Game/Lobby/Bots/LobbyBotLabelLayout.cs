namespace Game.Lobby.Bots;

/// <summary>
/// Arranges the crowd's name labels for the camera once a frame: hides a label its bot's view of the
/// camera is blocked for (one line-of-sight probe a frame, taking the labels in turn, so the cost
/// stays flat however many bots are about) and lifts labels that would overlap on screen apart.
/// </summary>
public sealed class LobbyBotLabelLayout
{
    public const int ProbesPerFrame = 1;

    private readonly List<LobbyBotNameView> _labels = new();
    private readonly LobbyBotLabelSightline _sightline;
    private readonly LobbyBotLabelStacker _stacker = new();
    private LobbyBotLabelRect[] _rects = [];
    private float[] _lifts = [];
    private int[] _shown = [];
    private int _nextProbe;

    public LobbyBotLabelLayout(int obstacleMask)
    {
        _sightline = new LobbyBotLabelSightline(obstacleMask);
    }

    public IReadOnlyList<LobbyBotNameView> Labels => _labels;

    /// <summary>Line-of-sight probes made so far.</summary>
    public int Probes => _sightline.Probes;

    public void Add(LobbyBotNameView label)
    {
        if (_labels.Contains(label))
            return;
        _labels.Add(label);
        if (_rects.Length >= _labels.Count)
            return;
        _rects = new LobbyBotLabelRect[_labels.Count];
        _lifts = new float[_labels.Count];
        _shown = new int[_labels.Count];
    }

    public void Remove(LobbyBotNameView label) => _labels.Remove(label);

    public void Arrange(in LobbyBotCameraSnapshot camera, float screenWidth)
    {
        if (!camera.HasCamera)
            return;
        Probe(camera);
        var count = 0;
        for (var i = 0; i < _labels.Count; i++)
        {
            var label = _labels[i];
            var anchor = label.AnchorPosition;
            label.IsInView = camera.Sees(anchor, label.WorldSize.X * 0.5f);
            if (!label.IsInView || label.IsOccluded)
            {
                label.ScreenLift = 0f;
                continue;
            }

            var screen = camera.ToScreen(anchor, screenWidth);
            var size = label.WorldSize * camera.PixelsPerMetre(screen.Z);
            _rects[count] = new LobbyBotLabelRect(screen.X, screen.Y, size.X, size.Y, screen.Z);
            _shown[count++] = i;
        }

        _stacker.Stack(_rects.AsSpan(0, count), _lifts.AsSpan(0, count));
        for (var i = 0; i < count; i++)
            _labels[_shown[i]].ScreenLift = _lifts[i];
    }

    private void Probe(in LobbyBotCameraSnapshot camera)
    {
        for (var i = 0; i < ProbesPerFrame && _labels.Count > 0; i++)
        {
            _nextProbe = (_nextProbe + 1) % _labels.Count;
            var label = _labels[_nextProbe];
            label.IsOccluded = _sightline.IsBlocked(camera.Position, label.AnchorPosition);
        }
    }
}
