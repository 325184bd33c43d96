/*
 * Checks the weights that BlendTree.ComputeWeights gives its children, without an animator or
 * skeleton. The caller supplies a span with one slot per child, and weights come back in the order
 * in which the children were added. The one-dimensional tests compare exact weights; the
 * two-dimensional ones use the 3 by 3 tree from Grid and check its corners, edges and points
 * between or outside.
 */
using Engine.Animation;

namespace Engine.Tests.Animation;

public class BlendTreeTests
{
    static readonly AnimationClip A = new("a"), B = new("b"), C = new("c");

    /// <summary>
    /// At 0.25 the neighbours are b at 0 and c at 1, so b gets 0.75 and c 0.25.
    /// </summary>
    [Theory]
    [InlineData(-2f, 1f, 0f, 0f)]   // below the first threshold: the first child alone
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(-0.5f, 0.5f, 0.5f, 0f)]
    [InlineData(0.25f, 0f, 0.75f, 0.25f)]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(3f, 0f, 0f, 1f)]
    public void One_dimensional_weights_blend_the_two_neighbours(float x, float wa, float wb, float wc)
    {
        // Children deliberately out of order.
        var tree = BlendTree.Simple1D("t", "p").Add(C, 1f).Add(A, -1f).Add(B, 0f);
        Span<float> w = stackalloc float[3];
        tree.ComputeWeights(x, 0f, w);
        // Slots follow the order of Add (C, A, B), not the sorted thresholds.
        Assert.Equal(wc, w[0], 5);
        Assert.Equal(wa, w[1], 5);
        Assert.Equal(wb, w[2], 5);
    }

    [Theory]
    [InlineData(-1f, -1f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 1f)]
    public void Two_dimensional_weights_are_exact_on_each_child_of_a_grid(float x, float y)
    {
        var tree = Grid();
        Span<float> w = stackalloc float[9];
        tree.ComputeWeights(x, y, w);
        // Grid adds row by row, so (1, 0) is child (0 + 1) * 3 + (1 + 1) = 5.
        int exact = (int)((y + 1) * 3 + (x + 1));
        for (int i = 0; i < 9; i++) Assert.Equal(i == exact ? 1f : 0f, w[i], 4);
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(-0.3f, 0.7f)]
    [InlineData(0.9f, -0.9f)]
    [InlineData(2f, 2f)]
    public void Two_dimensional_weights_sum_to_one_and_follow_the_point(float x, float y)
    {
        var tree = Grid();
        Span<float> w = stackalloc float[9];
        tree.ComputeWeights(x, y, w);
        // Weighting the children's positions gives back the point they stand for; (2, 2) lies
        // outside and should come out near the corner (1, 1).
        float sum = 0f, cx = 0f, cy = 0f;
        for (int i = 0; i < 9; i++)
        {
            Assert.True(w[i] >= 0f);
            sum += w[i];
            cx += w[i] * tree.Children[i].Position.X;
            cy += w[i] * tree.Children[i].Position.Y;
        }
        Assert.Equal(1f, sum, 4);
        // The weighted centre stays close to the point (clamped to the grid outside it).
        Assert.InRange(cx - Math.Clamp(x, -1f, 1f), -0.1f, 0.1f);
        Assert.InRange(cy - Math.Clamp(y, -1f, 1f), -0.1f, 0.1f);
    }

    static BlendTree Grid()
    {
        var tree = BlendTree.Freeform2D("grid", "x", "y");
        // Y is the outer loop; the index sum in the exact-weight test depends on this order.
        for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++) tree.Add(new AnimationClip($"{i},{j}"), i, j);
        return tree;
    }
}
