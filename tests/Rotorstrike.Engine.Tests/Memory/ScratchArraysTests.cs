/*
 * Checks that the pool reuses a returned array when it is long enough, clears it for the next
 * user, and never lends one array to two users at once.
 */
using Rotorstrike.Engine.Memory;

namespace Rotorstrike.Engine.Tests.Memory;

public class ScratchArraysTests
{
    // A type of its own, so no other test shares this pool.
    private readonly record struct Cell(int Value);

    [Fact]
    public void A_returned_array_is_handed_out_again_cleared_to_a_user_it_fits()
    {
        var first = ScratchArrays<Cell>.Rent(1000);
        Array.Fill(first, new Cell(7));
        ScratchArrays<Cell>.Return(first);
        GC.KeepAlive(first);

        var again = ScratchArrays<Cell>.Rent(600);

        Assert.Same(first, again);
        // Only the 600 cells asked for are checked, not the rest of the longer array.
        Assert.All(again.AsSpan(0, 600).ToArray(), cell => Assert.Equal(0, cell.Value));
    }

    [Fact]
    public void An_array_too_small_is_not_handed_out_and_one_in_use_is_never_handed_out_twice()
    {
        var small = ScratchArrays<Cell>.Rent(10);
        ScratchArrays<Cell>.Return(small);
        var large = ScratchArrays<Cell>.Rent(5000);
        Assert.NotSame(small, large);
        // The array may be longer than requested, so callers must keep their own count.
        Assert.True(large.Length >= 5000);

        var inUse = ScratchArrays<Cell>.Rent(8);
        var other = ScratchArrays<Cell>.Rent(8);
        Assert.NotSame(inUse, other);
        GC.KeepAlive(small);
    }
}
