/*
 * Runs seeded random changes from inside component updates and checks the outcome after each
 * frame. Every round notes which churners are live, plants up to four actions, runs one frame and
 * then compares update counts and the runtime's live count with its own list. Spawn and Act keep
 * that list in step with what happens during the frame.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>
/// Components switch each other off and on, destroy and create each other from inside the update
/// loop; the runtime's list of live components must stay exact through all of it.
/// </summary>
public sealed class UpdateLoopChurnTests : RuntimeHarness
{
    private readonly List<Churner> _all = new();
    /// <summary>
    /// Updates per churner in the current frame, shared with every churner and cleared before each
    /// frame.
    /// </summary>
    private readonly Dictionary<Churner, int> _updates = new();
    private readonly List<string> _violations = new();

    [Theory]
    [InlineData(1, 16)]
    [InlineData(2, 16)]
    [InlineData(3, 16)]
    [InlineData(4, 1200)]
    public void EveryComponentLiveThroughAFrameUpdatesExactlyOnceAndNoOtherDoes(int seed, int population)
    {
        var random = new Random(seed);
        for (var i = 0; i < population; i++)
            Spawn();
        Frame();

        for (var frame = 0; frame < 300; frame++)
        {
            // Taken before the frame, so churners spawned during it are not required to update.
            var liveAtStart = _all.FindAll(c => c.IsActiveAndEnabled);
            var touched = new HashSet<Churner>();
            // Drops leftovers from the last round, so only this round's actions can run.
            foreach (var churner in _all)
                churner.OnUpdate = null;
            for (var n = 0; n < 4; n++)
            {
                var target = _all[random.Next(_all.Count)];
                var action = random.Next(5);
                // A later draw of the same churner replaces its hook, and a hook runs only if its
                // owner updates, so fewer than four actions may happen.
                _all[random.Next(_all.Count)].OnUpdate = () =>
                {
                    // Marked when the action really runs; a touched target may miss its update, so
                    // it is excused from the exact count below.
                    touched.Add(target);
                    Act(action, target);
                };
            }

            _updates.Clear();
            Frame();

            foreach (var churner in liveAtStart)
            {
                if (!touched.Contains(churner))
                    Assert.True(_updates.GetValueOrDefault(churner) == 1, $"frame {frame}: {churner.Name} updated {_updates.GetValueOrDefault(churner)} times");
            }

            // Touched and newly spawned churners may have no entry, but none may have updated
            // twice.
            Assert.All(_updates.Values, count => Assert.Equal(1, count));
            Assert.Empty(_violations);
            _all.RemoveAll(c => c.IsDestroyed);
            Assert.Equal(_all.FindAll(c => c.IsActiveAndEnabled).Count, Runtime.LiveComponentCount);
        }
    }

    private void Act(int action, Churner target)
    {
        switch (action)
        {
            case 0:
                target.Enabled = !target.Enabled;
                break;
            case 1:
                target.GameObject.SetActive(!target.GameObject.ActiveSelf);
                break;
            // Switching off and on within one call ends in the same state, yet must not earn a
            // second update.
            case 2:
                target.Enabled = false;
                target.Enabled = true;
                break;
            // Both destroying cases spawn a replacement, which keeps the list from running empty
            // for the random draws.
            case 3:
                target.GameObject.Destroy();
                Spawn();
                break;
            default:
                target.Destroy();
                Spawn();
                break;
        }
    }

    private void Spawn()
    {
        var churner = new GameObject($"churner{_all.Count}").AddComponent<Churner>();
        churner.Counts = _updates;
        churner.Violations = _violations;
        _all.Add(churner);
    }
}
