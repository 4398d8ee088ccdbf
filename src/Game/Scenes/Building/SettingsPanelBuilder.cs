/*
 * Describes the settings panel as a template whose object tree is built by code when the prefab
 * needs it. Template binds the scene's quit text to Build, which stretches the root, adds the view
 * to it, and then creates the widgets from top to bottom, storing each one the view needs in a
 * property. The private helpers make the repeated pieces: Header and VolumeRow go through Text,
 * QualityButton through Button. The labels get no wording here apart from the close sign, and no
 * control gets a handler, so the panel depends on its view for both.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;
using Game.UI.Settings;

namespace Game.Scenes.Building;

/// <summary>
/// The settings panel template: a dimmed screen under a dark window with the title and a close
/// button, the two language buttons, the volume sliders under their "Sound" and "Music" headers, the
/// three graphics quality buttons with the note for a level that waits for a restart, and the quit
/// button, whose text says where quitting leads in this scene.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "Settings Panel";

    /// <summary>
    /// Nearly all rows are placed by their distance from the window's top, while the quit button
    /// hangs from its bottom, so a change of height moves the quit button against the rows.
    /// </summary>
    private static readonly Vector2 WindowSize = new(820f, 900f);
    private static readonly Color WindowColor = new(0.07f, 0.09f, 0.13f, 0.96f);
    private static readonly Color HeaderColor = new(1f, 0.82f, 0.35f);
    private static readonly Color Accent = new(0.25f, 0.75f, 0.5f);
    /// <summary>
    /// Shared by the language and quality buttons. It differs from PlainColors only in the fourth
    /// state, which is the solid accent here and half transparent there, so a button in that state
    /// stands out instead of fading.
    /// </summary>
    private static readonly ColorBlock LanguageColors = new(
        new Color(0.22f, 0.27f, 0.35f), new Color(0.32f, 0.39f, 0.5f), new Color(0.15f, 0.18f, 0.24f), Accent);
    private static readonly ColorBlock PlainColors = new(
        new Color(0.22f, 0.27f, 0.35f), new Color(0.32f, 0.39f, 0.5f), new Color(0.15f, 0.18f, 0.24f), new Color(0.22f, 0.27f, 0.35f, 0.5f));
    private static readonly ColorBlock QuitColors = new(
        new Color(0.72f, 0.24f, 0.22f), new Color(0.85f, 0.32f, 0.28f), new Color(0.55f, 0.18f, 0.16f), new Color(0.72f, 0.24f, 0.22f, 0.5f));

    /// <summary>
    /// The root is made by UiObject.Create because Build stretches it over its parent, which takes
    /// an interface object rather than a plain one. The quit text is captured, so a scene that
    /// quits elsewhere needs a template of its own.
    /// </summary>
    public static Prefab Template(SettingsText quitText) =>
        new(PanelName, root => Build(root, quitText), createRoot: static name => UiObject.Create(name));

    private static void Build(GameObject root, SettingsText quitText)
    {
        InterfaceBuilder.Stretch(root);
        var view = root.AddComponent<SettingsPanelView>();
        view.QuitText = quitText;

        var content = UiObject.Create("Settings Content", root.Transform);
        InterfaceBuilder.Stretch(content);
        // The view sits on the root and gets this child as its panel root, so the content can be
        // hidden without switching off the object that carries the view.
        view.PanelRoot = content;
        // Created before the window, so it is drawn underneath it and dims only what lies behind
        // the panel.
        var backdrop = UiObject.Create<Image>("Backdrop", content.Transform);
        backdrop.Color = new Color(0f, 0f, 0f, 0.55f);
        InterfaceBuilder.Stretch(backdrop.GameObject);

        var window = UiObject.Create<Image>("Settings Window", content.Transform);
        window.Color = WindowColor;
        window.CornerRadius = 24f;
        window.OutlineWidth = 3f;
        window.OutlineColor = new Color(1f, 1f, 1f, 0.25f);
        InterfaceBuilder.Place(window.GameObject, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, WindowSize);
        var frame = window.Transform;

        view.TitleText = Text("Title", frame, 54f, Color.White, TextAnchor.MiddleCenter, new Vector2(0f, -24f), new Vector2(600f, 72f));
        // Anchored to the window's right edge, the button starts 318 units right of the centre, 18
        // past the end of the 600-unit title.
        view.CloseButton = Button("Close Button", frame, PlainColors, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(72f, 72f), out var closeLabel);
        closeLabel.Text = "×";
        closeLabel.FontSize = 54f;

        view.LanguageHeaderText = Header("Language Header", frame, -110f);
        // Centres at -170 and 170 with a width of 320 leave a gap of 20 between the two language
        // buttons.
        view.EnglishButton = Button("English Button", frame, LanguageColors, new Vector2(0.5f, 1f), new Vector2(-170f, -166f), new Vector2(320f, 74f), out var englishLabel);
        view.EnglishButtonLabel = englishLabel;
        view.RussianButton = Button("Russian Button", frame, LanguageColors, new Vector2(0.5f, 1f), new Vector2(170f, -166f), new Vector2(320f, 74f), out var russianLabel);
        view.RussianButtonLabel = russianLabel;

        view.SoundHeaderText = Header("Sound Header", frame, -272f);
        view.MasterVolumeSlider = VolumeRow("Master Volume", frame, -332f, out var masterLabel);
        view.MasterVolumeLabel = masterLabel;
        view.SfxVolumeSlider = VolumeRow("SFX Volume", frame, -402f, out var sfxLabel);
        view.SfxVolumeLabel = sfxLabel;
        view.MusicHeaderText = Header("Music Header", frame, -484f);
        view.MusicVolumeSlider = VolumeRow("Music Volume", frame, -544f, out var musicLabel);
        view.MusicVolumeLabel = musicLabel;

        view.GraphicsHeaderText = Header("Graphics Header", frame, -606f);
        view.LowQualityButton = QualityButton("Low Quality Button", frame, -235f, out var lowLabel);
        view.LowQualityButtonLabel = lowLabel;
        view.MediumQualityButton = QualityButton("Medium Quality Button", frame, 0f, out var mediumLabel);
        view.MediumQualityButtonLabel = mediumLabel;
        view.HighQualityButton = QualityButton("High Quality Button", frame, 235f, out var highLabel);
        view.HighQualityButtonLabel = highLabel;
        view.QualityRestartText = Text("Quality Restart Note", frame, 24f, new Color(1f, 1f, 1f, 0.7f), TextAnchor.MiddleCenter, new Vector2(0f, -724f), new Vector2(700f, 34f));

        // Placed from the bottom edge: in a window 900 high it covers 776 to 856 from the top,
        // below the restart note, which ends at 758.
        view.QuitButton = Button("Quit Button", frame, QuitColors, new Vector2(0.5f, 0f), new Vector2(0f, 44f), new Vector2(460f, 80f), out var quitLabel);
        view.QuitButtonLabel = quitLabel;
    }

    /// <summary>
    /// The three share one row and differ in x alone: with centres 235 apart and a width of 220,
    /// the gaps between them are 15.
    /// </summary>
    private static Button QualityButton(string name, Transform parent, float x, out TextLabel label) =>
        Button(name, parent, LanguageColors, new Vector2(0.5f, 1f), new Vector2(x, -662f), new Vector2(220f, 74f), out label);

    /// <summary>
    /// The box is 60 units narrower than the window on each side, so the left-aligned headers start
    /// 60 units in.
    /// </summary>
    private static TextLabel Header(string name, Transform parent, float top) =>
        Text(name, parent, 36f, HeaderColor, TextAnchor.MiddleLeft, new Vector2(0f, top), new Vector2(WindowSize.X - 120f, 50f));

    /// <summary>
    /// Places a single-line label by the middle of its top edge, measured from the parent's top
    /// centre, so y is negative going down. With wrapping off and the given size as the maximum, a
    /// long translation shrinks instead of breaking into a second line.
    /// </summary>
    private static TextLabel Text(string name, Transform parent, float fontSize, Color color, TextAnchor alignment, Vector2 topCentre, Vector2 size)
    {
        var label = InterfaceBuilder.Label(name, parent, string.Empty, fontSize, alignment, color);
        label.WordWrap = false;
        label.AutoSize = true;
        label.MaxFontSize = fontSize;
        InterfaceBuilder.Place(label.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), topCentre, size);
        return label;
    }

    /// <summary>
    /// The one vector serves as both anchor and pivot, so the position is the distance between
    /// matching points of button and parent: (1, 1) joins their top right corners, (0.5, 0) their
    /// bottom centres.
    /// </summary>
    private static Button Button(string name, Transform parent, ColorBlock colors, Vector2 anchor, Vector2 position, Vector2 size, out TextLabel label)
    {
        var plate = UiObject.Create<Image>(name, parent);
        plate.CornerRadius = 16f;
        InterfaceBuilder.Place(plate.GameObject, anchor, anchor, position, size);
        var button = plate.GameObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Colors = colors;
        label = InterfaceBuilder.Label($"{name} Label", plate.Transform, string.Empty, 32f, TextAnchor.MiddleCenter, Color.White);
        label.WordWrap = false;
        label.AutoSize = true;
        label.MaxFontSize = 32f;
        // The label fills the plate except for 12 units at each side; auto-sizing fits the text
        // into what is left.
        var labelRect = InterfaceBuilder.Stretch(label.GameObject);
        labelRect.OffsetMin = new Vector2(12f, 0f);
        labelRect.OffsetMax = new Vector2(-12f, 0f);
        return button;
    }

    /// <summary>A label on the left and a slider from 0 to 1 on the right; the slider's whole row height takes the finger.</summary>
    private static Slider VolumeRow(string name, Transform parent, float top, out TextLabel label)
    {
        const float rowWidth = 700f;
        const float labelWidth = 300f;
        const float rowHeight = 64f;
        // The label is centred at -200 and so covers -350 to -50, the left part of a row 700 wide.
        label = Text($"{name} Label", parent, 30f, Color.White, TextAnchor.MiddleLeft, new Vector2(-(rowWidth - labelWidth) * 0.5f, top), new Vector2(labelWidth, rowHeight));

        // An invisible image 64 units high carries the slider, so a finger need not hit the track,
        // which is only 16 high.
        var hitArea = UiObject.Create<Image>($"{name} Slider", parent);
        hitArea.Color = Color.Clear;
        // The 20 units taken off are the gap to the label: the slider is 380 wide, centred at 160,
        // and covers -30 to 350.
        var sliderWidth = rowWidth - labelWidth - 20f;
        InterfaceBuilder.Place(hitArea.GameObject, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(rowWidth * 0.5f - sliderWidth * 0.5f, top), new Vector2(sliderWidth, rowHeight));

        var track = InterfaceBuilder.Panel("Track", hitArea.Transform, new Color(0.2f, 0.24f, 0.3f), cornerRadius: 8f);
        var trackRect = track.RectTransform;
        // The anchors span the hit area's full width, so a zero x in SizeDelta means exactly that
        // width, while y is a fixed height.
        trackRect.AnchorMin = new Vector2(0f, 0.5f);
        trackRect.AnchorMax = new Vector2(1f, 0.5f);
        trackRect.SizeDelta = new Vector2(0f, 16f);
        trackRect.AnchoredPosition = Vector2.Zero;
        var fill = InterfaceBuilder.Panel("Fill", track.Transform, Accent, cornerRadius: 8f);
        var handle = InterfaceBuilder.Panel("Handle", hitArea.Transform, Color.White, cornerRadius: 22f);
        handle.RectTransform.SizeDelta = new Vector2(44f, 44f);

        var slider = hitArea.GameObject.AddComponent<Slider>();
        // State colours tint the handle, since the slider's own image is clear and would show
        // nothing useful.
        slider.TargetGraphic = handle;
        slider.Colors = new ColorBlock(Color.White, new Color(0.85f, 1f, 0.9f), new Color(0.7f, 0.9f, 0.8f), new Color(1f, 1f, 1f, 0.5f));
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        return slider;
    }
}
