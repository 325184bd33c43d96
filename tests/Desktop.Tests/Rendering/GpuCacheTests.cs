/*
 * Checks that GpuCache.Sweep releases the copy of a discarded mesh and clears its handle, while a
 * mesh in use keeps both.
 */
using Desktop.Rendering;
using Engine.Rendering;

namespace Desktop.Tests.Rendering;

public class GpuCacheTests
{
    sealed class Copy : IGpuResource
    {
        public int Releases;
        public void Release() => Releases++;
    }

    [Fact]
    public void A_sweep_frees_the_copies_of_discarded_meshes_at_once_and_keeps_those_in_use()
    {
        // The first delegate tells whether a mesh is done with, the second clears its link to the
        // copy.
        var cache = new GpuCache<Mesh, Copy>(static m => m.Discarded, static m => m.BackendHandle = null);
        Mesh kept = new(), dropped = new();
        Copy keptCopy = new(), droppedCopy = new();
        kept.BackendHandle = keptCopy;
        dropped.BackendHandle = droppedCopy;
        cache.Track(kept, keptCopy);
        cache.Track(dropped, droppedCopy);

        dropped.Discard();
        cache.Sweep();
        cache.Sweep();

        // Two sweeps but one release: the first must also forget the copy.
        Assert.Equal((0, 1), (keptCopy.Releases, droppedCopy.Releases));
        // Should it be drawn after all, it finds no stale handle and is uploaded anew.
        Assert.Null(dropped.BackendHandle);
        Assert.Same(keptCopy, kept.BackendHandle);
        // Neither mesh can be collected before this point, so the release counted above comes from
        // Discard alone.
        GC.KeepAlive(kept);
        GC.KeepAlive(dropped);
    }
}
