using System.Numerics;

namespace Sniper.Engine.Physics;

/// <summary>Called for each leaf whose box a ray enters; returns the new reach of the ray.</summary>
internal interface IRayVisitor
{
    float Visit(ColliderProxy proxy, float maxDistance);
}

/// <summary>
/// Dynamic bounding-volume tree over the colliders, kept balanced by rotations. Leaves hold a box grown by
/// <see cref="Margin"/>, and a moving collider's box reaches ahead along its last move, so a collider that
/// moves a little, or walks on, inside it costs nothing.
/// </summary>
internal sealed class AabbTree
{
    public const float Margin = 0.2f;

    private struct Node
    {
        public Bounds Box;
        public int Parent, Left, Right, Height;
        public ColliderProxy? Proxy;
        public readonly bool IsLeaf => Left < 0;
    }

    private Node[] nodes = new Node[64];
    private int capacityUsed;
    private int free = -1;
    private int root = -1;
    private (int Node, float Entry)[] rayStack = new (int, float)[64];
    private int[] queryStack = new int[64];

    /// <summary>Adds the collider's leaf; the proxy keeps a copy of the leaf's box (<see cref="ColliderProxy.Fat"/>).</summary>
    public int Insert(ColliderProxy proxy, Bounds tight)
    {
        int leaf = Allocate();
        nodes[leaf].Box = proxy.Fat = tight.Expanded(Margin);
        nodes[leaf].Proxy = proxy;
        nodes[leaf].Height = 0;
        nodes[leaf].Left = nodes[leaf].Right = -1;
        InsertLeaf(leaf);
        return leaf;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Release(leaf);
    }

    /// <summary>How many moves ahead a re-seated leaf's box reaches along the move that left the old one.</summary>
    public const float Lookahead = 4f;

    /// <summary>A longer move (a jump to a new place) reaches no further ahead.</summary>
    public const float MaxMove = 0.25f;

    /// <summary>
    /// Re-seats the leaf of a collider that left its grown box, or shrank well inside the box it would get now;
    /// <paramref name="moved"/> is how far the collider went since its last update.
    /// PERF: the test reads the proxy's copy of the box, so a collider that stays inside it touches no node.
    /// </summary>
    public void Update(ColliderProxy proxy, Bounds tight, Vector3 moved)
    {
        var box = proxy.Fat;
        var grown = tight.Expanded(Margin);
        var ahead = moved.LengthSquared() <= MaxMove * MaxMove ? Lookahead * moved : Vector3.Zero;
        grown = new Bounds(grown.Min + Vector3.Min(ahead, Vector3.Zero), grown.Max + Vector3.Max(ahead, Vector3.Zero));
        if (box.Contains(tight) && grown.Expanded(4f * Margin).Contains(box)) return;
        int leaf = proxy.Leaf;
        RemoveLeaf(leaf);
        nodes[leaf].Box = proxy.Fat = grown;
        InsertLeaf(leaf);
    }

    /// <summary>Adds every collider whose grown box overlaps <paramref name="box"/>.</summary>
    public void Query(Bounds box, List<ColliderProxy> results)
    {
        if (root < 0) return;
        int top = 0;
        queryStack[top++] = root;
        while (top > 0)
        {
            int index = queryStack[--top];
            if (!nodes[index].Box.Intersects(box)) continue;
            if (nodes[index].IsLeaf)
            {
                results.Add(nodes[index].Proxy!);
                continue;
            }
            if (top + 2 > queryStack.Length) Array.Resize(ref queryStack, queryStack.Length * 2);
            queryStack[top++] = nodes[index].Left;
            queryStack[top++] = nodes[index].Right;
        }
    }

    /// <summary>Visits leaves along the ray, nearer boxes first, skipping boxes beyond the reach the visitor returns.</summary>
    public void Raycast<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        if (root < 0) return;
        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        float rootEntry = nodes[root].Box.RayEntry(origin, inverse, maxDistance);
        if (float.IsPositiveInfinity(rootEntry)) return;
        int top = 0;
        rayStack[top++] = (root, rootEntry);
        while (top > 0)
        {
            var (index, entry) = rayStack[--top];
            if (entry > maxDistance) continue;
            ref readonly var node = ref nodes[index];
            if (node.IsLeaf)
            {
                maxDistance = visitor.Visit(node.Proxy!, maxDistance);
                continue;
            }
            float left = nodes[node.Left].Box.RayEntry(origin, inverse, maxDistance);
            float right = nodes[node.Right].Box.RayEntry(origin, inverse, maxDistance);
            if (top + 2 > rayStack.Length) Array.Resize(ref rayStack, rayStack.Length * 2);
            // The nearer child goes on top so that it is searched first.
            if (left <= right)
            {
                if (right <= maxDistance) rayStack[top++] = (node.Right, right);
                if (left <= maxDistance) rayStack[top++] = (node.Left, left);
            }
            else
            {
                if (left <= maxDistance) rayStack[top++] = (node.Left, left);
                if (right <= maxDistance) rayStack[top++] = (node.Right, right);
            }
        }
    }

    // A zero component would give 0 × ∞ in the slab test; a huge finite inverse keeps it a number.
    private static float Inverse(float d) => 1f / (d == 0f ? 1e-30f : d);

    private int Allocate()
    {
        if (free >= 0)
        {
            int index = free;
            free = nodes[index].Parent;
            return index;
        }
        if (capacityUsed == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
        return capacityUsed++;
    }

    private void Release(int index)
    {
        nodes[index] = default;
        nodes[index].Parent = free;
        free = index;
    }

    private void InsertLeaf(int leaf)
    {
        if (root < 0)
        {
            root = leaf;
            nodes[leaf].Parent = -1;
            return;
        }
        var box = nodes[leaf].Box;
        int index = root;
        while (!nodes[index].IsLeaf)
        {
            int left = nodes[index].Left, right = nodes[index].Right;
            float area = nodes[index].Box.HalfArea;
            float combined = nodes[index].Box.Union(box).HalfArea;
            float cost = 2f * combined;
            float inherited = 2f * (combined - area);
            float costLeft = DescendCost(left, box) + inherited;
            float costRight = DescendCost(right, box) + inherited;
            if (cost < costLeft && cost < costRight) break;
            index = costLeft < costRight ? left : right;
        }

        int sibling = index;
        int oldParent = nodes[sibling].Parent;
        int newParent = Allocate();
        nodes[newParent].Parent = oldParent;
        nodes[newParent].Proxy = null;
        nodes[newParent].Box = nodes[sibling].Box.Union(box);
        nodes[newParent].Height = nodes[sibling].Height + 1;
        nodes[newParent].Left = sibling;
        nodes[newParent].Right = leaf;
        if (oldParent >= 0) ReplaceChild(oldParent, sibling, newParent);
        else root = newParent;
        nodes[sibling].Parent = newParent;
        nodes[leaf].Parent = newParent;
        Refit(newParent);
    }

    private float DescendCost(int child, Bounds box)
    {
        float grown = nodes[child].Box.Union(box).HalfArea;
        return nodes[child].IsLeaf ? grown : grown - nodes[child].Box.HalfArea;
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = -1;
            return;
        }
        int parent = nodes[leaf].Parent;
        int grandParent = nodes[parent].Parent;
        int sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        Release(parent);
        nodes[sibling].Parent = grandParent;
        if (grandParent < 0)
        {
            root = sibling;
            return;
        }
        ReplaceChild(grandParent, parent, sibling);
        Refit(grandParent);
    }

    /// <summary>Walks up from <paramref name="index"/>, balancing and refitting each ancestor.</summary>
    private void Refit(int index)
    {
        while (index >= 0)
        {
            index = Balance(index);
            int left = nodes[index].Left, right = nodes[index].Right;
            nodes[index].Height = 1 + Math.Max(nodes[left].Height, nodes[right].Height);
            nodes[index].Box = nodes[left].Box.Union(nodes[right].Box);
            index = nodes[index].Parent;
        }
    }

    private void ReplaceChild(int parent, int oldChild, int newChild)
    {
        if (nodes[parent].Left == oldChild) nodes[parent].Left = newChild;
        else nodes[parent].Right = newChild;
    }

    /// <summary>Rotates the taller grandchild up when the two subtrees of <paramref name="a"/> differ in height by more than one.</summary>
    private int Balance(int a)
    {
        if (nodes[a].IsLeaf || nodes[a].Height < 2) return a;
        int b = nodes[a].Left, c = nodes[a].Right;
        int balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1) return RotateUp(a, c, b, rightChild: true);
        if (balance < -1) return RotateUp(a, b, c, rightChild: false);
        return a;
    }

    /// <summary>Lifts <paramref name="up"/> (a child of <paramref name="a"/>) above it; <paramref name="stay"/> is a's other child.</summary>
    private int RotateUp(int a, int up, int stay, bool rightChild)
    {
        int f = nodes[up].Left, g = nodes[up].Right;
        int parent = nodes[a].Parent;
        nodes[up].Left = a;
        nodes[up].Parent = parent;
        nodes[a].Parent = up;
        if (parent >= 0) ReplaceChild(parent, a, up);
        else root = up;

        // The taller of up's children stays with it; the shorter moves down to a.
        int keep = nodes[f].Height > nodes[g].Height ? f : g;
        int move = keep == f ? g : f;
        nodes[up].Right = keep;
        if (rightChild) nodes[a].Right = move;
        else nodes[a].Left = move;
        nodes[move].Parent = a;
        nodes[a].Box = nodes[stay].Box.Union(nodes[move].Box);
        nodes[a].Height = 1 + Math.Max(nodes[stay].Height, nodes[move].Height);
        nodes[up].Box = nodes[a].Box.Union(nodes[keep].Box);
        nodes[up].Height = 1 + Math.Max(nodes[a].Height, nodes[keep].Height);
        return up;
    }
}
