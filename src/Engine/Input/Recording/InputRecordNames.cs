/*
 * Translates keys, mouse buttons, gamepad buttons and axes to the words of a recording and back.
 * For keys and gamepad controls, writing derives the word from the enum value on each call, while
 * reading looks it up in dictionaries filled once by running the same naming code over the enum's
 * values. A changed naming rule therefore alters what is written and what is accepted together.
 */
using System.Text;

namespace Engine.Input.Recording;

/// <summary>
/// The words of the recording format: keys by their raylib names without the prefix (W, SPACE,
/// ESCAPE, F11, ONE), mouse buttons as left, right and middle, gamepad buttons and axes in upper
/// case with underscores (A, LEFT_BUMPER, DPAD_UP, LEFT_X, RIGHT_TRIGGER). Reading ignores case.
/// </summary>
public static class InputRecordNames
{
    /// <summary>
    /// The index is the button number, so reordering these words changes what existing recordings
    /// mean.
    /// </summary>
    private static readonly string[] MouseButtons = ["left", "right", "middle"];
    private static readonly string[] Digits = ["ZERO", "ONE", "TWO", "THREE", "FOUR", "FIVE", "SIX", "SEVEN", "EIGHT", "NINE"];

    private static readonly Dictionary<Key, string> SpecialKeys = new()
    {
        [Key.UpArrow] = "UP",
        [Key.DownArrow] = "DOWN",
        [Key.LeftArrow] = "LEFT",
        [Key.RightArrow] = "RIGHT",
        [Key.Equals] = "EQUAL",
        [Key.Backquote] = "GRAVE",
    };

    /// <summary>
    /// Static fields initialise in textual order, and BuildKeyNames calls KeyName, which reads
    /// SpecialKeys and Digits, so both must stay declared above this field.
    /// </summary>
    private static readonly Dictionary<string, Key> KeysByName = BuildKeyNames();
    private static readonly Dictionary<string, GamepadButton> ButtonsByName = BuildNames<GamepadButton>();
    private static readonly Dictionary<string, GamepadAxis> AxesByName = BuildNames<GamepadAxis>();

    public static string KeyName(Key key)
    {
        if (SpecialKeys.TryGetValue(key, out var special))
            return special;
        var name = key.ToString();
        // The last character picks the word: Alpha1 gives '1' - '0' = 1, hence ONE.
        if (name.StartsWith("Alpha", StringComparison.Ordinal))
            return Digits[name[^1] - '0'];
        return UpperSnake(name);
    }

    public static bool TryParseKey(string word, out Key key) => KeysByName.TryGetValue(word, out key);

    public static string MouseButtonName(int button) => MouseButtons[button];

    public static bool TryParseMouseButton(string word, out int button)
    {
        // An unknown word leaves button at -1, which MouseButtonName would reject with an
        // exception.
        button = Array.FindIndex(MouseButtons, name => string.Equals(name, word, StringComparison.OrdinalIgnoreCase));
        return button >= 0;
    }

    public static string ButtonName(GamepadButton button) => UpperSnake(button.ToString());

    public static bool TryParseButton(string word, out GamepadButton button) => ButtonsByName.TryGetValue(word, out button);

    public static string AxisName(GamepadAxis axis) => UpperSnake(axis.ToString());

    public static bool TryParseAxis(string word, out GamepadAxis axis) => AxesByName.TryGetValue(word, out axis);

    private static Dictionary<string, Key> BuildKeyNames()
    {
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            // These get no entry, so TryParseKey refuses NONE and MOUSE0 although KeyName would
            // produce them.
            if (key is Key.None or Key.Mouse0 or Key.Mouse1 or Key.Mouse2)
                continue;
            names[KeyName(key)] = key;
        }

        return names;
    }

    private static Dictionary<string, T> BuildNames<T>()
        where T : struct, Enum
    {
        var names = new Dictionary<string, T>(StringComparer.OrdinalIgnoreCase);
        foreach (var value in Enum.GetValues<T>())
            names[UpperSnake(value.ToString())] = value;
        return names;
    }

    /// <summary>LeftBumper becomes LEFT_BUMPER, F11 stays F11.</summary>
    private static string UpperSnake(string pascal)
    {
        var builder = new StringBuilder(pascal.Length + 4);
        for (var i = 0; i < pascal.Length; i++)
        {
            // Only a capital straight after a lower-case letter gets an underscore, so DPadUp
            // gives DPAD_UP, not D_PAD_UP.
            if (i > 0 && char.IsUpper(pascal[i]) && char.IsLower(pascal[i - 1]))
                builder.Append('_');
            builder.Append(char.ToUpperInvariant(pascal[i]));
        }

        return builder.ToString();
    }
}
