/*
 * Stores a binary tree of boxes in parallel arrays, where one index names a node's box, links,
 * height and collider. Insert hands that index out as the collider's handle, and it stays good
 * through Update and RebuildIfBulkLoaded until Remove frees it. Insertion and removal change the
 * links near one leaf, then Refit climbs to the root renewing boxes and heights and rotating
 * uneven nodes. Query and Raycast walk down from the root through an explicit stack, turning to
 * recursion when it fills. They test stored boxes, so what they report are candidates, and the
 * tree must not change while they run.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace FiveDays.Engine.Physics;

/// <summary>
/// Bounding-volume tree over the registered colliders. Leaves hold slightly enlarged bounds, so a collider
/// that moves a little stays in its leaf; one that leaves its box is taken out and put back. Insertion picks the
/// sibling that grows the tree's surface least, and rotations keep it balanced. After a bulk load (a scene build
/// inserts thousands of colliders one by one) the tree is rebuilt from the top by surface-area splits.
/// </summary>
internal sealed class AabbTree
{
    private const int Null = -1;

    // the hot part of a node, read by every query: its box and its children, 32 bytes
    private Node[] nodes = new Node[64];
    /// <summary>
    /// In a freed node this entry holds the next free index instead of a parent.
    /// </summary>
    private int[] parents = new int[64];
    /// <summary>
    /// 0 for a leaf, one more than the taller child for an inner node, -1 for a freed slot.
    /// </summary>
    private int[] heights = new int[64];
    // inner and freed nodes hold no collider
    private Collider?[] items = new Collider?[64];
    /// <summary>
    /// Slots handed out so far, freed ones included, so it bounds a scan of the arrays but does not
    /// count live nodes.
    /// </summary>
    private int count;
    private int freeList = Null;
    private int root = Null;
    private int leafCount;
    /// <summary>
    /// Counts calls of Insert since the last rebuild; Remove does not lower it, and a leaf put back
    /// by Update does not raise it.
    /// </summary>
    private int insertsSinceBuild;

    private struct Node
    {
        public Vector3 Min;
        public int Left;
        public Vector3 Max;
        public int Right;

        /// <summary>
        /// An inner node has two children, so testing one link is enough. Freed slots also pass
        /// this test, but no link from the root leads to them.
        /// </summary>
        public readonly bool IsLeaf => Left == Null;
    }

    /// <summary>
    /// The bounds are stored as given, with no margin added. They must be in the node before
    /// InsertLeaf, which reads them to choose the place.
    /// </summary>
    public int Insert(Bounds bounds, Collider item)
    {
        var leaf = Allocate();
        nodes[leaf].Min = bounds.Min;
        nodes[leaf].Max = bounds.Max;
        items[leaf] = item;
        heights[leaf] = 0;
        InsertLeaf(leaf);
        leafCount++;
        insertsSinceBuild++;
        return leaf;
    }

    public void Remove(int leaf)
    {
        // RemoveLeaf needs the leaf's parent link, which Free overwrites with the free list, so
        // unlinking comes first. Afterwards the index may be given to another node.
        RemoveLeaf(leaf);
        Free(leaf);
        leafCount--;
    }

    /// <summary>Keeps the leaf if its stored box still holds the new bounds; else re-inserts it with a margin.</summary>
    public bool Update(int leaf, Bounds bounds, float margin)
    {
        // With margin 0.1, an X range of 0..1 is stored as -0.1..1.1. A move to 0.05..1.05 still
        // fits and changes nothing, while 0.2..1.2 does not and is stored as 0.1..1.3. A collider
        // that shrinks keeps its larger box.
        ref var n = ref nodes[leaf];
        if (n.Min.X <= bounds.Min.X && n.Min.Y <= bounds.Min.Y && n.Min.Z <= bounds.Min.Z &&
            n.Max.X >= bounds.Max.X && n.Max.Y >= bounds.Max.Y && n.Max.Z >= bounds.Max.Z)
            return false;
        RemoveLeaf(leaf);
        var m = new Vector3(margin);
        nodes[leaf].Min = bounds.Min - m;
        nodes[leaf].Max = bounds.Max + m;
        InsertLeaf(leaf);
        return true;
    }

    /// <summary>Rebuilds from the top once most leaves came by one-by-one insertion since the last build.</summary>
    public void RebuildIfBulkLoaded()
    {
        // Needs at least 64 inserts, and at least a quarter of the present leaves. With 1000
        // leaves, 249 inserts give 996 and are too few; 250 trigger the rebuild.
        if (insertsSinceBuild < 64 || insertsSinceBuild * 4 < leafCount)
            return;
        insertsSinceBuild = 0;
        var leaves = new List<int>(leafCount);
        for (var i = 0; i < count; i++)
            if (heights[i] == 0 && items[i] != null)
                leaves.Add(i);
        // Frees the inner nodes alone. Leaves keep their slots, so the indices callers hold
        // survive the rebuild.
        for (var i = 0; i < count; i++)
            if (heights[i] > 0)
                Free(i);
        if (leaves.Count == 0)
        {
            root = Null;
            return;
        }
        var work = leaves.ToArray();
        // Indexed by node, not by position in the work array. Joining n leaves takes n - 1 inner
        // nodes, as many as were just freed, so Build finds its slots in the free list.
        var centers = new Vector3[count];
        foreach (var l in work)
            centers[l] = (nodes[l].Min + nodes[l].Max) * 0.5f;
        root = Build(work, 0, work.Length, centers);
        // Build links children to parents but leaves the top one open; the climb in Refit ends at
        // this Null.
        parents[root] = Null;
    }

    /// <summary>Every item whose stored box meets the bounds.</summary>
    public void Query(Bounds b, List<Collider> results)
    {
        // Results are appended, so what the list already holds stays. Boxes that merely touch
        // count as meeting, since a node is skipped on strict comparisons.
        if (root == Null)
            return;
        Span<int> stack = stackalloc int[64];
        var top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            var index = stack[--top];
            ref var n = ref nodes[index];
            if (n.Min.X > b.Max.X || n.Max.X < b.Min.X || n.Min.Y > b.Max.Y || n.Max.Y < b.Min.Y ||
                n.Min.Z > b.Max.Z || n.Max.Z < b.Min.Z)
                continue;
            if (n.IsLeaf)
            {
                results.Add(LeafItem(index));
                continue;
            }
            // One node is popped and two are pushed, so the stack grows by at most one entry per
            // level. When two more no longer fit, this subtree is finished by recursion and the
            // loop goes on with the entries still waiting.
            if (top + 2 > stack.Length)
            {
                QueryDeep(n.Left, b, results);
                QueryDeep(n.Right, b, results);
                continue;
            }
            stack[top++] = n.Left;
            stack[top++] = n.Right;
        }
    }

    private void QueryDeep(int index, Bounds b, List<Collider> results)
    {
        ref var n = ref nodes[index];
        if (n.Min.X > b.Max.X || n.Max.X < b.Min.X || n.Min.Y > b.Max.Y || n.Max.Y < b.Min.Y ||
            n.Min.Z > b.Max.Z || n.Max.Z < b.Min.Z)
            return;
        if (n.IsLeaf)
        {
            results.Add(LeafItem(index));
            return;
        }
        var right = n.Right;
        QueryDeep(n.Left, b, results);
        QueryDeep(right, b, results);
    }

    /// <summary>
    /// Visits the leaves a ray may hit, nearer boxes first. The visitor returns the new distance limit,
    /// which prunes every box that starts beyond it; the last limit is returned.
    /// </summary>
    public float Raycast<TVisitor>(Vector3 origin, Vector3 dir, float maxDistance, ref TVisitor visitor, float inflate = 0f)
        where TVisitor : struct, IRayVisitor
    {
        if (root == Null)
            return maxDistance;
        // a swept sphere meets the boxes grown by its radius; the ray's start moves instead of every box
        var o = origin.AsVector128();
        var grow = Vector128.Create(inflate);
        // Distances come out in lengths of dir, so maxDistance is a true distance when dir has
        // length one.
        var inv = new Vector3(Inverse(dir.X), Inverse(dir.Y), Inverse(dir.Z)).AsVector128();
        if (!Slab(ref nodes[root], o, inv, grow, maxDistance, out var t0))
            return maxDistance;
        Span<int> stack = stackalloc int[64];
        Span<float> entry = stackalloc float[64];
        var top = 0;
        stack[top] = root;
        entry[top++] = t0;
        while (top > 0)
        {
            top--;
            // The limit may have dropped since this entry was pushed. A box entered at 4 and
            // pushed under a limit of 10 is skipped once a hit at 3 has been reported.
            if (entry[top] > maxDistance)
                continue;
            var index = stack[top];
            ref var n = ref nodes[index];
            if (n.IsLeaf)
            {
                // The returned limit is taken as it is; a visitor that wants to see all candidates
                // returns the one it was given.
                maxDistance = visitor.Visit(LeafItem(index), maxDistance);
                continue;
            }
            var left = n.Left;
            var right = n.Right;
            var hitL = Slab(ref nodes[left], o, inv, grow, maxDistance, out var tl);
            var hitR = Slab(ref nodes[right], o, inv, grow, maxDistance, out var tr);
            if (top + 2 > stack.Length)
            {
                // deeper than the stack: finish this subtree by recursion
                if (hitL)
                    maxDistance = RayDeep(left, o, inv, grow, maxDistance, ref visitor);
                // The right side starts with the limit the left side left behind. Near-first order
                // is given up here, which costs pruning but loses no leaf within the limit.
                if (hitR)
                    maxDistance = RayDeep(right, o, inv, grow, maxDistance, ref visitor);
                continue;
            }
            // push the farther child first so the nearer one is taken next
            if (hitL && hitR)
            {
                if (tl <= tr)
                {
                    stack[top] = right;
                    entry[top++] = tr;
                    stack[top] = left;
                    entry[top++] = tl;
                }
                else
                {
                    stack[top] = left;
                    entry[top++] = tl;
                    stack[top] = right;
                    entry[top++] = tr;
                }
            }
            else if (hitL)
            {
                stack[top] = left;
                entry[top++] = tl;
            }
            else if (hitR)
            {
                stack[top] = right;
                entry[top++] = tr;
            }
        }
        return maxDistance;
    }

    private float RayDeep<TVisitor>(int index, Vector128<float> o, Vector128<float> inv, Vector128<float> grow, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        ref var n = ref nodes[index];
        // The box is tested again because the limit may have shrunk since the caller tested it.
        if (!Slab(ref n, o, inv, grow, maxDistance, out _))
            return maxDistance;
        if (n.IsLeaf)
            return visitor.Visit(LeafItem(index), maxDistance);
        var right = n.Right;
        maxDistance = RayDeep(n.Left, o, inv, grow, maxDistance, ref visitor);
        return RayDeep(right, o, inv, grow, maxDistance, ref visitor);
    }

    // a zero component becomes a huge finite one, so no 0 × ∞ turns into NaN
    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-20f ? (d < 0f ? -1e-20f : 1e-20f) : d);

    /// <summary>
    /// Intersects the ray's spans between the three pairs of box planes. From the origin along +X
    /// with limit 10, a box of X 2..3 and Y, Z -1..1 gives X distances 2 and 3 and about ±1e20 for
    /// the others, so the largest entry is 2, the smallest exit 3, and the box is hit at 2. An
    /// origin inside the box enters at 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Slab(ref Node n, Vector128<float> o, Vector128<float> inv, Vector128<float> grow, float maxDistance, out float tEnter)
    {
        // branch-free: the near and far distances reduced across lanes, the fourth lane holding 0 and the limit
        var t1 = (n.Min.AsVector128Unsafe() - grow - o) * inv;
        var t2 = (n.Max.AsVector128Unsafe() + grow - o) * inv;
        // A negative direction swaps near and far planes, so the two distances are sorted per
        // lane. The fourth lane carries no box data and is overwritten before it can affect the
        // result.
        var lo = Vector128.MinNative(t1, t2).WithElement(3, 0f);
        var hi = Vector128.MaxNative(t1, t2).WithElement(3, maxDistance);
        // Two shuffles spread the largest value to all lanes: (2, -5, 1, 0) becomes (2, 2, 1, 1),
        // then (2, 2, 2, 2). The exit distances are reduced the same way by minimum.
        lo = Vector128.MaxNative(lo, Vector128.Shuffle(lo, Vector128.Create(1, 0, 3, 2)));
        lo = Vector128.MaxNative(lo, Vector128.Shuffle(lo, Vector128.Create(2, 3, 0, 1)));
        hi = Vector128.MinNative(hi, Vector128.Shuffle(hi, Vector128.Create(1, 0, 3, 2)));
        hi = Vector128.MinNative(hi, Vector128.Shuffle(hi, Vector128.Create(2, 3, 0, 1)));
        tEnter = lo.ToScalar();
        return tEnter <= hi.ToScalar();
    }

    /// <summary>
    /// May replace the arrays, which leaves a ref taken into nodes earlier pointing at the old one;
    /// take such refs after this call.
    /// </summary>
    private int Allocate()
    {
        int n;
        if (freeList != Null)
        {
            n = freeList;
            // The next free index must be read before the parent entry is reset below.
            freeList = parents[n];
        }
        else
        {
            if (count == nodes.Length)
            {
                var size = nodes.Length * 2;
                Array.Resize(ref nodes, size);
                Array.Resize(ref parents, size);
                Array.Resize(ref heights, size);
                Array.Resize(ref items, size);
            }
            n = count++;
        }
        nodes[n] = new Node { Left = Null, Right = Null };
        parents[n] = Null;
        heights[n] = 0;
        items[n] = null;
        return n;
    }

    private Collider LeafItem(int index) => items[index]!; // a leaf always holds its collider

    /// <summary>
    /// Expects a node that is already unlinked or about to be dropped with its tree. Height -1
    /// keeps the slot out of both scans in RebuildIfBulkLoaded, and clearing the item lets go of
    /// the collider.
    /// </summary>
    private void Free(int n)
    {
        nodes[n] = new Node { Left = Null, Right = Null };
        items[n] = null;
        heights[n] = -1;
        parents[n] = freeList;
        freeList = n;
    }

    /// <summary>
    /// Half the surface of the box: 1 × 2 × 3 gives 11, not 22. Costs are only compared with each
    /// other, so the missing factor does not matter.
    /// </summary>
    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    /// <summary>
    /// Builds the subtree for work[start..end), which must not be empty, and returns its top node.
    /// The range is reordered in place; a single leaf is returned as it is.
    /// </summary>
    private int Build(int[] work, int start, int end, Vector3[] centers)
    {
        var n = end - start;
        if (n == 1)
            return work[start];
        var cmin = new Vector3(float.MaxValue);
        var cmax = new Vector3(float.MinValue);
        for (var i = start; i < end; i++)
        {
            cmin = Vector3.Min(cmin, centers[work[i]]);
            cmax = Vector3.Max(cmax, centers[work[i]]);
        }
        var ext = cmax - cmin;
        var axis = ext.X >= ext.Y && ext.X >= ext.Z ? 0 : ext.Y >= ext.Z ? 1 : 2;
        // Splits along the axis on which the centres spread widest. Nearly coinciding centres
        // would make the bin scale blow up, so they go straight to the median split.
        var mid = ext[axis] > 1e-6f ? SahSplit(work, start, end, centers, axis, cmin[axis], ext[axis]) : start;
        if (mid <= start || mid >= end)
        {
            Array.Sort(work, start, n, Comparer<int>.Create((x, y) => centers[x][axis].CompareTo(centers[y][axis])));
            // Halving by count leaves both sides non-empty, 5 leaves becoming 2 and 3, so the
            // recursion ends even when all centres coincide.
            mid = start + n / 2;
        }
        var left = Build(work, start, mid, centers);
        var right = Build(work, mid, end, centers);
        var parent = Allocate();
        ref var p = ref nodes[parent];
        p.Left = left;
        p.Right = right;
        p.Min = Vector3.Min(nodes[left].Min, nodes[right].Min);
        p.Max = Vector3.Max(nodes[left].Max, nodes[right].Max);
        heights[parent] = 1 + Math.Max(heights[left], heights[right]);
        parents[left] = parent;
        parents[right] = parent;
        return parent;
    }

    /// <summary>Partitions by the cheapest of twelve bins along the axis; returns the first index of the right side.</summary>
    private int SahSplit(int[] work, int start, int end, Vector3[] centers, int axis, float lo, float extent)
    {
        const int Bins = 12;
        Span<int> counts = stackalloc int[Bins];
        Span<Vector3> bmin = stackalloc Vector3[Bins];
        Span<Vector3> bmax = stackalloc Vector3[Bins];
        for (var b = 0; b < Bins; b++)
        {
            bmin[b] = new Vector3(float.MaxValue);
            bmax[b] = new Vector3(float.MinValue);
        }
        var scale = Bins / extent;
        for (var i = start; i < end; i++)
        {
            var l = work[i];
            // With lo 0 and extent 6 the scale is 2, so a centre at 2.6 falls in bin 5. The centre
            // at 6 computes to 12 and is clamped into bin 11.
            var b = Math.Clamp((int)((centers[l][axis] - lo) * scale), 0, Bins - 1);
            counts[b]++;
            // Leaves are binned by centre but measured by their whole box, so the boxes of
            // neighbouring bins may overlap.
            bmin[b] = Vector3.Min(bmin[b], nodes[l].Min);
            bmax[b] = Vector3.Max(bmax[b], nodes[l].Max);
        }
        var bestCost = float.MaxValue;
        var bestSplit = -1;
        for (var split = 1; split < Bins; split++)
        {
            int nl = 0, nr = 0;
            Vector3 lmin = new(float.MaxValue), lmax = new(float.MinValue), rmin = new(float.MaxValue), rmax = new(float.MinValue);
            for (var b = 0; b < Bins; b++)
            {
                if (counts[b] == 0)
                    continue;
                if (b < split)
                {
                    nl += counts[b];
                    lmin = Vector3.Min(lmin, bmin[b]);
                    lmax = Vector3.Max(lmax, bmax[b]);
                }
                else
                {
                    nr += counts[b];
                    rmin = Vector3.Min(rmin, bmin[b]);
                    rmax = Vector3.Max(rmax, bmax[b]);
                }
            }
            // An empty side still has its inside-out starting box, whose area means nothing.
            if (nl == 0 || nr == 0)
                continue;
            // Leaf count times area on each side: 3 leaves in area 10 and 1 in area 4 cost 34.
            var cost = nl * Area(lmin, lmax) + nr * Area(rmin, rmax);
            if (cost < bestCost)
            {
                bestCost = cost;
                bestSplit = split;
            }
        }
        // Returning start makes Build fall back to the median split.
        if (bestSplit < 0)
            return start;
        int iLeft = start, iRight = end - 1;
        while (iLeft <= iRight)
        {
            // The bin must be computed exactly as in the counting pass, or the sides would not
            // match the chosen split. After a swap iLeft stays, because the leaf brought in from
            // the right has not been looked at.
            var b = Math.Clamp((int)((centers[work[iLeft]][axis] - lo) * scale), 0, Bins - 1);
            if (b < bestSplit)
            {
                iLeft++;
            }
            else
            {
                (work[iLeft], work[iRight]) = (work[iRight], work[iLeft]);
                iRight--;
            }
        }
        return iLeft;
    }

    private void InsertLeaf(int leaf)
    {
        if (root == Null)
        {
            root = leaf;
            parents[leaf] = Null;
            return;
        }
        var lmin = nodes[leaf].Min;
        var lmax = nodes[leaf].Max;

        // walk down to the sibling whose union with the leaf costs least
        var index = root;
        while (!nodes[index].IsLeaf)
        {
            ref var n = ref nodes[index];
            var area = Area(n.Min, n.Max);
            var combined = Area(Vector3.Min(n.Min, lmin), Vector3.Max(n.Max, lmax));
            // Compares pairing with this node against going below it, where this node's own growth
            // is paid as well. For area 10 and union 12, stopping costs 24 and descending adds 4;
            // a left leaf with union 5 costs 9, a right inner child growing by 3 costs 7, so the
            // walk goes right.
            var cost = 2f * combined;
            var inherit = 2f * (combined - area);
            var costL = ChildCost(n.Left, lmin, lmax) + inherit;
            var costR = ChildCost(n.Right, lmin, lmax) + inherit;
            if (cost < costL && cost < costR)
                break;
            index = costL < costR ? n.Left : n.Right;
        }

        var sibling = index;
        var oldParent = parents[sibling];
        // The new parent takes the sibling's place and holds the sibling and the leaf, so the
        // leaf's own index does not change.
        var parent = Allocate();
        parents[parent] = oldParent;
        nodes[parent].Min = Vector3.Min(lmin, nodes[sibling].Min);
        nodes[parent].Max = Vector3.Max(lmax, nodes[sibling].Max);
        heights[parent] = heights[sibling] + 1;
        nodes[parent].Left = sibling;
        nodes[parent].Right = leaf;
        parents[sibling] = parent;
        parents[leaf] = parent;
        if (oldParent == Null)
            root = parent;
        else if (nodes[oldParent].Left == sibling)
            nodes[oldParent].Left = parent;
        else
            nodes[oldParent].Right = parent;

        Refit(parents[leaf]);
    }

    /// <summary>
    /// Beside a leaf a new parent of the union's size must be made; an inner child can take the
    /// leaf in, so just its growth counts.
    /// </summary>
    private float ChildCost(int child, Vector3 lmin, Vector3 lmax)
    {
        ref var c = ref nodes[child];
        var union = Area(Vector3.Min(c.Min, lmin), Vector3.Max(c.Max, lmax));
        return c.IsLeaf ? union : union - Area(c.Min, c.Max);
    }

    /// <summary>
    /// The sibling moves up into the parent's place and the parent is freed. The leaf itself is
    /// not: Remove frees it, and Update inserts it again under the same index.
    /// </summary>
    private void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = Null;
            return;
        }
        var parent = parents[leaf];
        var grand = parents[parent];
        var sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        if (grand == Null)
        {
            root = sibling;
            parents[sibling] = Null;
            Free(parent);
            return;
        }
        if (nodes[grand].Left == parent)
            nodes[grand].Left = sibling;
        else
            nodes[grand].Right = sibling;
        parents[sibling] = grand;
        Free(parent);
        // The ancestors may now be larger than their contents or uneven, so they are renewed from
        // here up.
        Refit(grand);
    }

    /// <summary>
    /// Takes an inner node or Null and climbs to the root without stopping early. Balance may put
    /// another node on top, so the climb continues from the node it returns.
    /// </summary>
    private void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            ref var n = ref nodes[index];
            heights[index] = 1 + Math.Max(heights[n.Left], heights[n.Right]);
            n.Min = Vector3.Min(nodes[n.Left].Min, nodes[n.Right].Min);
            n.Max = Vector3.Max(nodes[n.Left].Max, nodes[n.Right].Max);
            index = parents[index];
        }
    }

    /// <summary>Lifts the taller grandchild when one side is more than one level deeper; returns the subtree's new top.</summary>
    private int Balance(int a)
    {
        if (nodes[a].IsLeaf || heights[a] < 2)
            return a;
        var b = nodes[a].Left;
        var c = nodes[a].Right;
        // Uses the children's heights, which the climb has already renewed. Heights 3 and 1 cause
        // a rotation, 2 and 1 do not.
        var diff = heights[c] - heights[b];
        if (diff > 1)
            return Rotate(a, c, rightSide: true);
        if (diff < -1)
            return Rotate(a, b, rightSide: false);
        return a;
    }

    // a's tall child "up" takes a's place; a keeps its short child and up's shorter child
    private int Rotate(int a, int up, bool rightSide)
    {
        // Both grandchildren are read first, since the left link of up is overwritten below.
        var f = nodes[up].Left;
        var g = nodes[up].Right;
        var parent = parents[a];
        nodes[up].Left = a;
        parents[up] = parent;
        parents[a] = up;
        if (parent == Null)
            root = up;
        else if (nodes[parent].Left == a)
            nodes[parent].Left = up;
        else
            nodes[parent].Right = up;

        // With a's short child at height 1 and up's children at 2 and 1, the taller stays with up
        // and the other goes to a. Then a has height 2 and up 3, where the subtree had 4 before.
        int keep, give;
        if (heights[f] > heights[g])
        {
            keep = f;
            give = g;
        }
        else
        {
            keep = g;
            give = f;
        }
        nodes[up].Right = keep;
        if (rightSide)
            nodes[a].Right = give;
        else
            nodes[a].Left = give;
        parents[give] = a;

        // a is now a child of up, so its box and height must be right before those of up are taken
        // from it.
        Recompute(a);
        Recompute(up);
        return up;
    }

    private void Recompute(int index)
    {
        ref var n = ref nodes[index];
        n.Min = Vector3.Min(nodes[n.Left].Min, nodes[n.Right].Min);
        n.Max = Vector3.Max(nodes[n.Left].Max, nodes[n.Right].Max);
        heights[index] = 1 + Math.Max(heights[n.Left], heights[n.Right]);
    }
}
