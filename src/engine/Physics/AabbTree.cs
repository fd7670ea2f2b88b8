using System.Numerics;

namespace FiveDays.Engine.Physics;

/// <summary>
/// Bounding-volume tree over the registered colliders. Leaves hold slightly enlarged bounds, so a collider
/// that moves a little stays in its leaf; one that leaves its box is taken out and put back. Insertion picks the
/// sibling that grows the tree's surface least, and rotations keep it balanced, which keeps a ray near
/// log(n) boxes deep whatever order the scene was built in.
/// </summary>
internal sealed class AabbTree
{
    private const int Null = -1;

    private Node[] nodes = new Node[64];
    private int count;
    private int freeList = Null;
    private int root = Null;

    public int Root => root;

    private struct Node
    {
        public Vector3 Min, Max;
        public int Parent;
        public int Left, Right;
        public int Height;
        public Collider Item;

        public readonly bool IsLeaf => Left == Null;
    }

    public int Insert(Bounds bounds, Collider item)
    {
        var leaf = Allocate();
        nodes[leaf].Min = bounds.Min;
        nodes[leaf].Max = bounds.Max;
        nodes[leaf].Item = item;
        nodes[leaf].Height = 0;
        InsertLeaf(leaf);
        return leaf;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Free(leaf);
    }

    /// <summary>Keeps the leaf if its stored box still holds the new bounds; else re-inserts it with a margin.</summary>
    public bool Update(int leaf, Bounds bounds, float margin)
    {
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

    public Collider ItemOf(int node) => nodes[node].Item;

    /// <summary>Every item whose stored box meets the bounds.</summary>
    public void Query(Bounds b, List<Collider> results)
    {
        if (root == Null)
            return;
        Span<int> stack = stackalloc int[128];
        var top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            ref var n = ref nodes[stack[--top]];
            if (n.Min.X > b.Max.X || n.Max.X < b.Min.X || n.Min.Y > b.Max.Y || n.Max.Y < b.Min.Y ||
                n.Min.Z > b.Max.Z || n.Max.Z < b.Min.Z)
                continue;
            if (n.IsLeaf)
            {
                results.Add(n.Item);
                continue;
            }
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

    private void QueryDeep(int node, Bounds b, List<Collider> results)
    {
        ref var n = ref nodes[node];
        if (n.Min.X > b.Max.X || n.Max.X < b.Min.X || n.Min.Y > b.Max.Y || n.Max.Y < b.Min.Y ||
            n.Min.Z > b.Max.Z || n.Max.Z < b.Min.Z)
            return;
        if (n.IsLeaf)
        {
            results.Add(n.Item);
            return;
        }
        QueryDeep(n.Left, b, results);
        QueryDeep(n.Right, b, results);
    }

    /// <summary>
    /// Visits the leaves a ray may hit, nearer boxes first. The visitor returns the new distance limit,
    /// which prunes every box that starts beyond it.
    /// </summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 dir, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (root == Null)
            return;
        var inv = new Vector3(Inverse(dir.X), Inverse(dir.Y), Inverse(dir.Z));
        Span<int> stack = stackalloc int[128];
        Span<float> entry = stackalloc float[128];
        var top = 0;
        if (!Slab(root, origin, inv, maxDistance, out var t0))
            return;
        stack[top] = root;
        entry[top++] = t0;
        while (top > 0)
        {
            top--;
            if (entry[top] > maxDistance)
                continue;
            var index = stack[top];
            ref var n = ref nodes[index];
            if (n.IsLeaf)
            {
                maxDistance = visitor.Visit(n.Item, maxDistance);
                continue;
            }
            var hitL = Slab(n.Left, origin, inv, maxDistance, out var tl);
            var hitR = Slab(n.Right, origin, inv, maxDistance, out var tr);
            if (top + 2 > stack.Length)
            {
                // too deep for the stack: fall back to a plain walk of this subtree
                if (hitL)
                    maxDistance = RayDeep(n.Left, origin, inv, maxDistance, ref visitor);
                if (hitR)
                    maxDistance = RayDeep(n.Right, origin, inv, maxDistance, ref visitor);
                continue;
            }
            // push the farther child first so the nearer one is taken next
            if (hitL && hitR)
            {
                if (tl <= tr)
                {
                    stack[top] = n.Right;
                    entry[top++] = tr;
                    stack[top] = n.Left;
                    entry[top++] = tl;
                }
                else
                {
                    stack[top] = n.Left;
                    entry[top++] = tl;
                    stack[top] = n.Right;
                    entry[top++] = tr;
                }
            }
            else if (hitL)
            {
                stack[top] = n.Left;
                entry[top++] = tl;
            }
            else if (hitR)
            {
                stack[top] = n.Right;
                entry[top++] = tr;
            }
        }
    }

    private float RayDeep<TVisitor>(int node, Vector3 origin, Vector3 inv, float maxDistance, ref TVisitor visitor)
        where TVisitor : struct, IRayVisitor
    {
        if (!Slab(node, origin, inv, maxDistance, out _))
            return maxDistance;
        ref var n = ref nodes[node];
        if (n.IsLeaf)
            return visitor.Visit(n.Item, maxDistance);
        maxDistance = RayDeep(n.Left, origin, inv, maxDistance, ref visitor);
        return RayDeep(n.Right, origin, inv, maxDistance, ref visitor);
    }

    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-20f ? (d < 0f ? -1e-20f : 1e-20f) : d);

    private bool Slab(int node, Vector3 o, Vector3 inv, float maxDistance, out float tEnter)
    {
        ref var n = ref nodes[node];
        var t1 = (n.Min - o) * inv;
        var t2 = (n.Max - o) * inv;
        var lo = Vector3.Min(t1, t2);
        var hi = Vector3.Max(t1, t2);
        tEnter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var tExit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, maxDistance));
        return tEnter <= tExit;
    }

    private int Allocate()
    {
        if (freeList != Null)
        {
            var n = freeList;
            freeList = nodes[n].Parent;
            nodes[n] = new Node { Parent = Null, Left = Null, Right = Null };
            return n;
        }
        if (count == nodes.Length)
            Array.Resize(ref nodes, nodes.Length * 2);
        nodes[count] = new Node { Parent = Null, Left = Null, Right = Null };
        return count++;
    }

    private void Free(int n)
    {
        nodes[n] = new Node { Parent = freeList, Left = Null, Right = Null, Height = -1 };
        freeList = n;
    }

    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    private void InsertLeaf(int leaf)
    {
        if (root == Null)
        {
            root = leaf;
            nodes[leaf].Parent = Null;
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
            var cost = 2f * combined;
            var inherit = 2f * (combined - area);
            var costL = ChildCost(n.Left, lmin, lmax) + inherit;
            var costR = ChildCost(n.Right, lmin, lmax) + inherit;
            if (cost < costL && cost < costR)
                break;
            index = costL < costR ? n.Left : n.Right;
        }

        var sibling = index;
        var oldParent = nodes[sibling].Parent;
        var parent = Allocate();
        nodes[parent].Parent = oldParent;
        nodes[parent].Min = Vector3.Min(lmin, nodes[sibling].Min);
        nodes[parent].Max = Vector3.Max(lmax, nodes[sibling].Max);
        nodes[parent].Height = nodes[sibling].Height + 1;
        nodes[parent].Left = sibling;
        nodes[parent].Right = leaf;
        nodes[sibling].Parent = parent;
        nodes[leaf].Parent = parent;
        if (oldParent == Null)
            root = parent;
        else if (nodes[oldParent].Left == sibling)
            nodes[oldParent].Left = parent;
        else
            nodes[oldParent].Right = parent;

        Refit(nodes[leaf].Parent);
    }

    private float ChildCost(int child, Vector3 lmin, Vector3 lmax)
    {
        ref var c = ref nodes[child];
        var union = Area(Vector3.Min(c.Min, lmin), Vector3.Max(c.Max, lmax));
        return c.IsLeaf ? union : union - Area(c.Min, c.Max);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = Null;
            return;
        }
        var parent = nodes[leaf].Parent;
        var grand = nodes[parent].Parent;
        var sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        if (grand == Null)
        {
            root = sibling;
            nodes[sibling].Parent = Null;
            Free(parent);
            return;
        }
        if (nodes[grand].Left == parent)
            nodes[grand].Left = sibling;
        else
            nodes[grand].Right = sibling;
        nodes[sibling].Parent = grand;
        Free(parent);
        Refit(grand);
    }

    private void Refit(int index)
    {
        while (index != Null)
        {
            index = Balance(index);
            ref var n = ref nodes[index];
            ref var l = ref nodes[n.Left];
            ref var r = ref nodes[n.Right];
            n.Height = 1 + Math.Max(l.Height, r.Height);
            n.Min = Vector3.Min(l.Min, r.Min);
            n.Max = Vector3.Max(l.Max, r.Max);
            index = n.Parent;
        }
    }

    /// <summary>Lifts the taller grandchild when one side is more than one level deeper; returns the subtree's new top.</summary>
    private int Balance(int a)
    {
        if (nodes[a].IsLeaf || nodes[a].Height < 2)
            return a;
        var b = nodes[a].Left;
        var c = nodes[a].Right;
        var diff = nodes[c].Height - nodes[b].Height;
        if (diff > 1)
            return Rotate(a, c, rightSide: true);
        if (diff < -1)
            return Rotate(a, b, rightSide: false);
        return a;
    }

    // a's tall child "up" takes a's place; a keeps its short child and up's shorter child
    private int Rotate(int a, int up, bool rightSide)
    {
        var f = nodes[up].Left;
        var g = nodes[up].Right;
        var parent = nodes[a].Parent;
        nodes[up].Left = a;
        nodes[up].Parent = parent;
        nodes[a].Parent = up;
        if (parent == Null)
            root = up;
        else if (nodes[parent].Left == a)
            nodes[parent].Left = up;
        else
            nodes[parent].Right = up;

        int keep, give;
        if (nodes[f].Height > nodes[g].Height)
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
        nodes[give].Parent = a;

        ref var na = ref nodes[a];
        na.Min = Vector3.Min(nodes[na.Left].Min, nodes[na.Right].Min);
        na.Max = Vector3.Max(nodes[na.Left].Max, nodes[na.Right].Max);
        na.Height = 1 + Math.Max(nodes[na.Left].Height, nodes[na.Right].Height);
        ref var nu = ref nodes[up];
        nu.Min = Vector3.Min(nodes[nu.Left].Min, nodes[nu.Right].Min);
        nu.Max = Vector3.Max(nodes[nu.Left].Max, nodes[nu.Right].Max);
        nu.Height = 1 + Math.Max(nodes[nu.Left].Height, nodes[nu.Right].Height);
        return up;
    }
}
