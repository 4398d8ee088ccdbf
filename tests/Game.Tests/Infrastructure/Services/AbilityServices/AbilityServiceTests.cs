/*
 * Exercises AbilityService as an ordered set of at most three strategies, unique by ability type,
 * through adding, replacing, removing and using them. The nested Strategy reports a fixed type and
 * a fixed TryUse result, so a returned value shows which strategy the service called. Misuse must
 * throw, with InvalidOperationException for a broken rule and ArgumentNullException for a missing
 * strategy, whereas using a type that is not held just returns false.
 */
using Game.Infrastructure.Services.AbilityServices;

namespace Game.Tests.Infrastructure.Services.AbilityServices;

public sealed class AbilityServiceTests
{
    private readonly AbilityService _service = new();

    [Fact]
    public void StrategiesKeepTheirOrderAndAChangedOneKeepsItsPlace()
    {
        _service.AddAbilityStrategy(new Strategy(AbilityType.Landmine));
        _service.AddAbilityStrategy(new Strategy(AbilityType.Barricade));
        _service.AddAbilityStrategy(new Strategy(AbilityType.AutoTurret));
        // Its result is true while the others keep false, so a successful Barricade use below can
        // come from the replacement alone.
        var replacement = new Strategy(AbilityType.Barricade, result: true);

        _service.ChangeAbilityStrategy(AbilityType.Barricade, replacement);

        Assert.True(_service.IsFulled);
        Assert.Equal([AbilityType.Landmine, AbilityType.Barricade, AbilityType.AutoTurret], _service.AbilityStrategies.Select(s => s.AbilityType));
        Assert.Same(replacement, _service.AbilityStrategies[1]);
        Assert.True(_service.TryUseAbility(AbilityType.Barricade));
        Assert.False(_service.TryUseAbility(AbilityType.Landmine));
        _service.RemoveAbilityStrategy(AbilityType.Landmine);
        // This false comes from the type being gone, unlike the one above, which was the
        // strategy's own result.
        Assert.False(_service.TryUseAbility(AbilityType.Landmine));
        Assert.Equal(2, _service.AbilityStrategiesCount);
    }

    [Theory]
    [InlineData("fourth", "AbilityService already has 3 abilities.")]
    [InlineData("twice", "Ability type Landmine is already set.")]
    [InlineData("change missing", "Ability type Unknown is not set.")]
    [InlineData("change to held", "Ability type AutoTurret is already set.")]
    public void MisuseFailsNamingTheProblem(string misuse, string message)
    {
        _service.AddAbilityStrategy(new Strategy(AbilityType.Landmine));
        // With Landmine alone held, a second Landmine breaks the uniqueness rule but not the limit
        // of three; the other cases start with three types held.
        if (misuse != "twice")
        {
            _service.AddAbilityStrategy(new Strategy(AbilityType.Barricade));
            _service.AddAbilityStrategy(new Strategy(AbilityType.AutoTurret));
        }

        // The fourth strategy has a type not yet held, so the limit is the one rule it breaks. The
        // last case replaces Barricade with a type that another place already holds.
        Action act = misuse switch
        {
            "fourth" => () => _service.AddAbilityStrategy(new Strategy(AbilityType.Unknown)),
            "twice" => () => _service.AddAbilityStrategy(new Strategy(AbilityType.Landmine)),
            "change missing" => () => _service.ChangeAbilityStrategy(AbilityType.Unknown, new Strategy(AbilityType.Unknown)),
            _ => () => _service.ChangeAbilityStrategy(AbilityType.Barricade, new Strategy(AbilityType.AutoTurret)),
        };

        Assert.Equal(message, Assert.Throws<InvalidOperationException>(act).Message);
    }

    [Fact]
    public void AMissingStrategyFailsNamingTheArgument()
    {
        Assert.Equal("abilityStrategy", Assert.Throws<ArgumentNullException>(() => _service.AddAbilityStrategy(null!)).ParamName);
        // The service is empty, so the null check has to come before the lookup of Landmine, which
        // would throw a different exception. The expected name must match the parameter's spelling
        // exactly.
        Assert.Equal("newAbilityStratygy", Assert.Throws<ArgumentNullException>(() => _service.ChangeAbilityStrategy(AbilityType.Landmine, null!)).ParamName);
    }

    private sealed class Strategy(AbilityType type, bool result = false) : IAbilityStrategy
    {
        public AbilityType AbilityType => type;

        public bool TryUse() => result;
    }
}
