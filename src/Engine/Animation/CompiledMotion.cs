using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// A state's motion with its parameters resolved: a leaf clip, or a blend tree whose children
/// share the weight handed down. Leaves are numbered per state. A compiled controller is shared
/// by every animator that uses it, in every runtime, so weighing keeps its scratch on the stack.
/// </summary>
internal sealed class CompiledMotion
{
    private readonly int _leaf = -1;
    private readonly BlendTree? _tree;
    private readonly int _parameterX;
    private readonly int _parameterY;
    private readonly CompiledMotion[] _children = [];

    public CompiledMotion(int leaf)
    {
        _leaf = leaf;
    }

    public CompiledMotion(BlendTree tree, int parameterX, int parameterY, CompiledMotion[] children)
    {
        _tree = tree;
        _parameterX = parameterX;
        _parameterY = parameterY;
        _children = children;
    }

    /// <summary>Adds weight times each leaf's share to the leaf weights.</summary>
    public void Weigh(float[] parameters, float weight, float[] leafWeights)
    {
        if (_tree == null)
        {
            leafWeights[_leaf] += weight;
            return;
        }

        var input = new Vector2(
            _parameterX >= 0 ? parameters[_parameterX] : 0f,
            _parameterY >= 0 ? parameters[_parameterY] : 0f);
        Span<float> childWeights = stackalloc float[_children.Length];
        _tree.GetChildWeights(input, childWeights);
        for (var i = 0; i < _children.Length; i++)
        {
            var share = childWeights[i];
            if (share > 0f)
                _children[i].Weigh(parameters, weight * share, leafWeights);
        }
    }
}
