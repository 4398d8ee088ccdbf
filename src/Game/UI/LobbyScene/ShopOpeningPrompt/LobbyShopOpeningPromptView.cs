/*
 * Runs the hold prompt by passing input, fill, rotation and platform visuals to four helpers built
 * in Awake. Each Update feeds the held state and frame time to the progress helper, and the first
 * full frame raises Completed once. Show and Hide both clear the completed flag and the fill, so a
 * new hold starts from empty. After completing, the prompt stays visible and idle until its owner
 * calls one of them.
 */
using Engine.Core;
using Engine.Input;
using Engine.Timing;
using Engine.UI;
using Game.Infrastructure.Services.CameraProviders;
using Game.Platform.Kelvara;

namespace Game.UI.LobbyScene.ShopOpeningPrompt;

/// <summary>
/// The hold-to-open prompt at a shop's zone: hold the interact key (or the on-screen button on a
/// touch device) until the ring is full, and the zone opens its shop. Releasing empties the ring.
/// The prompt turns with the camera after every frame's camera move.
/// </summary>
public sealed class LobbyShopOpeningPromptView : Component
{
    /// <summary>
    /// Fill gained per second of holding. At 1 the ring is full after one second; a frame of 0.02 s
    /// adds 0.02.
    /// </summary>
    public const float ProgressFillSpeed = 1f;

    private ICameraProvider? _cameraProvider;
    private LobbyShopOpeningInputReader? _inputReader;
    private LobbyShopOpeningProgress? _progress;
    private LobbyShopOpeningBillboardRotation? _billboardRotation;
    private LobbyShopOpeningPlatformVisibility? _platformVisibility;
    private bool _isShown;
    private bool _isMobile;
    private bool _isCompleted;

    public event Action? Completed;

    internal GameObject? Root { get; set; }
    internal Transform? InteractShopRoot { get; set; }
    internal GameObject? PcInteractImage { get; set; }
    internal LobbyShopOpeningButtonView? MobileInteractButton { get; set; }
    internal Image? ProgressImage { get; set; }
    internal Key PcInteractKey { get; set; } = Key.E;

    public bool IsShown => _isShown;

    /// <summary>
    /// Without a ring image this reports full, matching the progress helper, which then completes
    /// on the first held frame.
    /// </summary>
    public float Progress => ProgressImage?.FillAmount ?? LobbyShopOpeningProgress.CompleteFillAmount;

    public void Construct(ICameraProvider cameraProvider) => _cameraProvider = cameraProvider;

    public void Show()
    {
        _isShown = true;
        _isCompleted = false;
        Root?.SetActive(true);
        _platformVisibility?.ShowForPlatform(_isMobile);
        // Also clears the on-screen button's pressed state, so a finger left down has to press
        // again. A key or pad button is read live and starts filling at once.
        ResetProgress();
        // Turns the prompt now instead of leaving it at its old angle until the next LateUpdate.
        _billboardRotation?.RotateTo(CurrentCamera());
    }

    public void Hide()
    {
        _isShown = false;
        _isCompleted = false;
        ResetProgress();
        _platformVisibility?.HideAll();
        Root?.SetActive(false);
    }

    protected override void Awake()
    {
        _isMobile = KelvaraSDK.Device.IsMobile;
        // The helpers take the widget references and the key as they are now, so properties
        // assigned after Awake do not reach them.
        _inputReader = new LobbyShopOpeningInputReader(_isMobile, MobileInteractButton, PcInteractKey);
        _progress = new LobbyShopOpeningProgress(ProgressImage, ProgressFillSpeed);
        _billboardRotation = new LobbyShopOpeningBillboardRotation(GetInteractShopRoot());
        _platformVisibility = new LobbyShopOpeningPlatformVisibility(PcInteractImage, MobileInteractButton?.GameObject);
        // Comes last because Hide works through the helpers, and would skip their part while they
        // are null.
        Hide();
    }

    protected override void Update()
    {
        if (!_isShown || _isCompleted || _progress == null || _inputReader == null)
            return;
        if (!_progress.Tick(_inputReader.IsInteractHeld, Time.DeltaTime))
            return;
        // Set before the event because a handler may call Show or Hide, which clear the flag;
        // setting it afterwards would undo that and block the next hold.
        _isCompleted = true;
        Completed?.Invoke();
    }

    protected override void LateUpdate()
    {
        if (_isShown)
            _billboardRotation?.RotateTo(CurrentCamera());
    }

    /// <summary>
    /// Falls back from the dedicated transform to the prompt's root, then to this component's own,
    /// so the rotation has a target.
    /// </summary>
    private Transform GetInteractShopRoot() => InteractShopRoot ?? Root?.Transform ?? Transform;

    private void ResetProgress()
    {
        _inputReader?.Reset();
        _progress?.Reset();
    }

    private Engine.Rendering.Camera? CurrentCamera() => _cameraProvider != null && _cameraProvider.TryGetCamera(out var camera) ? camera : null;
}
