/*
 * Checks that a carried weapon's view can move its model to a hand and onto another render layer,
 * and that hiding it undoes both. The constructor builds a fresh model for each test, with a pose
 * and layers that are easy to tell from defaults. The tests then call AttachTo, SetRenderLayer and
 * Hide and compare parent, local pose, layers and active flags with that starting state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Player.Weapons;

namespace Game.Tests.Player.Weapons;

/// <summary>A weapon model with an inactive part, on layer 3 under its holder, moved to a hand and drawn on another layer.</summary>
public sealed class PlayerCarriedWeaponViewTests
{
    private static readonly Vector3 StartPosition = new(0.1f, 0.2f, 0.3f);
    private static readonly Quaternion StartRotation = Rotations.Euler(0f, 30f, 0f);
    private static readonly Vector3 StartScale = new(1.5f);

    private readonly GameObject _holder = new("Holder");
    private readonly GameObject _hidden;
    private readonly PlayerCarriedWeaponView _view;

    public PlayerCarriedWeaponViewTests()
    {
        var model = new GameObject("Model", _holder.Transform) { Layer = 3 };
        // The model stays inactive until it is complete, so the view first becomes active with its
        // pose, parts and layers in place.
        model.SetActive(false);
        model.Transform.SetLocalPositionAndRotation(StartPosition, StartRotation);
        model.Transform.LocalScale = StartScale;
        new GameObject("Barrel", model.Transform) { Layer = 3 }.SetActive(true);
        // This part differs from the others in both layer and active state, so writing one layer
        // back to all parts, or skipping inactive ones, would show in the results.
        _hidden = new GameObject("Flash", model.Transform) { Layer = 5 };
        _hidden.SetActive(false);
        _view = model.AddComponent<PlayerCarriedWeaponView>();
        model.SetActive(true);
    }

    [Fact]
    public void ANegativeLayerIsIgnoredAndAnyOtherReachesEveryPartInactiveOnesIncluded()
    {
        _view.SetRenderLayer(-1);
        Assert.Equal([3, 3, 5], Layers());

        _view.SetRenderLayer(16);
        Assert.Equal([16, 16, 16], Layers());
    }

    [Fact]
    public void HidingAfterAttachingPutsTheModelBackUnderItsHolderWithItsPoseAndLayers()
    {
        var hand = new GameObject("Hand").Transform;
        _view.AttachTo(hand, Vector3.UnitZ, Quaternion.Identity, Vector3.One);
        _view.SetRenderLayer(16);
        Assert.Same(hand, _view.WeaponRoot.Parent);
        Assert.Equal(Vector3.UnitZ, _view.WeaponRoot.LocalPosition);

        _view.Hide();

        var root = _view.WeaponRoot;
        Assert.Same(_holder.Transform, root.Parent);
        Assert.Equal(StartPosition, root.LocalPosition);
        // Rounding rules out an exact comparison; a dot product above 0.9999 allows about 1.6
        // degrees of difference.
        Assert.True(Quaternion.Dot(StartRotation, root.LocalRotation) > 0.9999f);
        Assert.Equal(StartScale, root.LocalScale);
        Assert.Equal([3, 3, 5], Layers());
        Assert.False(root.GameObject.ActiveSelf);
        // The part was inactive before the model was attached, and hiding must leave it so.
        Assert.False(_hidden.ActiveSelf);
    }

    [Fact]
    public void AttachingToNothingLeavesTheModelWhereItIs()
    {
        // Without a hand the given pose must be ignored as well, or the model would jump to UnitZ
        // under its own holder.
        _view.AttachTo(null, Vector3.UnitZ, Quaternion.Identity, Vector3.One);

        Assert.Same(_holder.Transform, _view.WeaponRoot.Parent);
        Assert.Equal(StartPosition, _view.WeaponRoot.LocalPosition);
    }

    /// <summary>
    /// The order is model, Barrel, Flash, following the order in which the children were created.
    /// </summary>
    private int[] Layers()
    {
        var root = _view.WeaponRoot;
        return [root.GameObject.Layer, root.GetChild(0).GameObject.Layer, root.GetChild(1).GameObject.Layer];
    }
}
