/*
 * Runs SettingsSceneBindings.Bind once per table row, leaving out a different mix of scene
 * references each time, then builds the scope and checks what it can resolve. A button is needed
 * in every row that registers, together with either an existing panel or both a template and a
 * parent to copy it under. The return value must agree with what the scope resolves afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Infrastructure.DI;
using Game.Infrastructure.DI.Installers;
using Game.Tests.Support;
using Game.UI.Settings;

namespace Game.Tests.Infrastructure.DI.Installers;

public sealed class SettingsSceneBindingsTests : IDisposable
{
    private const string TemplateName = "Panel Template";
    private readonly HeadlessRuntime _headless = new();
    private readonly RectTransform _parent = UiObject.Create("Canvas").GetRectTransform();
    private readonly Prefab _template = new(TemplateName, static root => root.AddComponent<SettingsPanelView>(), createRoot: static name => UiObject.Create(name));
    private readonly Button _button = UiObject.Create<Button>("Settings Button");
    private readonly SettingsPanelView _existing = UiObject.Create<SettingsPanelView>("Existing Panel");

    public void Dispose() => _headless.Dispose();

    [Theory]
    [InlineData(true, true, true, false, true, 1)]
    [InlineData(true, true, true, true, true, 0)]
    [InlineData(true, false, false, true, true, 0)]
    [InlineData(true, true, false, false, false, 0)]
    [InlineData(true, false, true, false, false, 0)]
    [InlineData(false, true, true, true, false, 0)]
    public void TheSettingsAreRegisteredOnlyWithAButtonAndAPanelAndACopyIsMadeOnlyWithoutAnExistingOne(
        bool button, bool template, bool parent, bool existing, bool registered, int copies)
    {
        var builder = new ScopeBuilder();

        // In the third row the template has no parent, and in the fourth the parent has no
        // template; neither can yield a panel, so the button alone registers nothing.
        var bound = SettingsSceneBindings.Bind(builder, button ? _button : null, template ? _template : null, parent ? _parent : null, existing ? _existing : null);

        var scope = builder.Build();
        Assert.Equal(registered, bound);
        Assert.Equal(registered, scope.TryResolve<SettingsPanelView>(out var panel));
        Assert.Equal(registered, scope.TryResolve<MenuSettingsButtonView>(out _));
        // The existing panel is not under this parent, so the count covers new copies alone;
        // inactive ones count too.
        Assert.Equal(copies, _parent.GameObject.GetComponentsInChildren<SettingsPanelView>(includeInactive: true).Count);
        if (copies == 1)
        {
            // A copy must be stretched over its parent: upper anchor at (1, 1) and lower offset at
            // (0, 0).
            var rect = panel!.GameObject.GetRectTransform();
            Assert.Equal(Vector2.One, rect.AnchorMax);
            Assert.Equal(Vector2.Zero, rect.OffsetMin);
        }
        else if (registered)
        {
            Assert.Same(_existing, panel);
        }
    }
}
