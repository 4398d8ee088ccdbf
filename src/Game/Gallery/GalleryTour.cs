using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Gallery;

/// <summary>
/// Shows the gallery one group at a time: the arrow keys step through the groups; when told to
/// capture, it waits for each group's animations to settle, asks for a picture of it in the capture
/// folder, moves on, and quits after the last.
/// </summary>
public sealed class GalleryTour : Component
{
    /// <summary>Frames a group is shown before its picture is taken, so that poses and fades have settled.</summary>
    public const int SettleFrames = 45;

    private int _current = -1;
    private int _framesShown;
    private string? _captureDirectory;

    internal Camera? Camera { get; set; }

    internal IReadOnlyList<GalleryGroup> Groups { get; set; } = [];

    public string CurrentGroup => _current >= 0 && _current < Groups.Count ? Groups[_current].Name : string.Empty;

    /// <summary>Writes one picture per group into the folder, then quits.</summary>
    public void CaptureTo(string directory)
    {
        Directory.CreateDirectory(directory);
        _captureDirectory = directory;
        Show(0);
    }

    /// <summary>The picture file of a group: its number and name, so the files sort in tour order.</summary>
    public static string PictureName(int index, GalleryGroup group) => $"{index + 1:00}-{group.Name}.png";

    protected override void Start()
    {
        if (_current < 0)
            Show(0);
    }

    protected override void Update()
    {
        if (Groups.Count == 0)
            return;
        _framesShown++;
        if (_captureDirectory != null)
        {
            Capture();
            return;
        }

        if (Input.GetKeyDown(Key.RightArrow))
            Show((_current + 1) % Groups.Count);
        else if (Input.GetKeyDown(Key.LeftArrow))
            Show((_current + Groups.Count - 1) % Groups.Count);
    }

    private void Capture()
    {
        if (_framesShown == SettleFrames)
        {
            var path = Path.Combine(_captureDirectory!, PictureName(_current, Groups[_current]));
            ScreenCaptureRequests.Request(path);
            Log.Info($"Gallery: {Groups[_current].Name} -> {path}");
        }
        else if (_framesShown > SettleFrames)
        {
            if (_current + 1 < Groups.Count)
                Show(_current + 1);
            else
                Runtime.Current?.Quit();
        }
    }

    private void Show(int index)
    {
        if (Groups.Count == 0)
            return;
        _current = index;
        _framesShown = 0;
        for (var i = 0; i < Groups.Count; i++)
            Groups[i].Overlay?.SetActive(i == index);
        var group = Groups[index];
        Camera?.Transform.SetPositionAndRotation(group.CameraPosition, Rotations.LookRotation(group.CameraTarget - group.CameraPosition));
    }
}
