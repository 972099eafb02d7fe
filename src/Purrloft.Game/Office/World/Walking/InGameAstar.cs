/*
 * Searches a grid of nodes, built from an IWalkMap, for four-way paths between world positions.
 * Init must run before any lookup, since it fills the node array and empties the cache. FindPath
 * turns both positions into nodes, answers from the cache if it can, and otherwise runs Search and
 * follows the ParentNode links back from the target. The open and closed lists and the search
 * values on the nodes are shared by all searches of one instance, so only one search can run at a
 * time.
 */
namespace Purrloft.Office;

/// <summary>One floor's walk grid. It finds paths between world positions and remembers them in both directions.</summary>
public sealed class InGameAstar(IWalkMap floor) : SceneObject
{
    private const int StepCost = 10;

    private readonly Dictionary<(Node Start, Node End), IReadOnlyList<Node>> CachingList = [];
    private readonly List<Node> OpenList = [];
    private readonly HashSet<Node> ClosedList = [];
    /// <summary>
    /// Read once at construction; Init reads walkability again but keeps these bounds.
    /// </summary>
    private readonly CellRect extent = floor.Extent;
    private Node[] NodeArray = [];

    public void Init()
    {
        // CreateGrid makes new nodes and nodes compare by reference, so paths remembered from the
        // old grid must go with it.
        CachingList.Clear();
        CreateGrid();
    }

    /// <summary>Both ends included; either may be an obstacle. Null when there is no way.</summary>
    public IReadOnlyList<Node>? FindPath(Vector2 start, Vector2 end)
    {
        if (WorldToNode(start) is not { } StartNode || WorldToNode(end) is not { } TargetNode)
            return null;
        if (CachingList.TryGetValue((StartNode, TargetNode), out var known))
            return known;
        // A failure is not remembered, so asking again for an unreachable target repeats the whole
        // search.
        if (!Search(StartNode, TargetNode))
            return null;

        List<Node> path = [];
        for (var node = TargetNode; node is not null; node = node.ParentNode)
            path.Add(node);
        // The links run from target to start, so this copy is already the way back. It must be
        // taken before Reverse turns the list round in place, and it relies on walls blocking both
        // directions alike.
        CachingList[(TargetNode, StartNode)] = [.. path];
        path.Reverse();
        return CachingList[(StartNode, TargetNode)] = path;
    }

    public Node? WorldToNode(Vector2 position)
    {
        var cell = floor.CellAt(position);
        return GetNode(cell.X, cell.Y);
    }

    /// <summary>
    /// Rows lie one after another, which needs Extent.Cells to run along x first. With an extent at
    /// (2, 1) and width 5, cell (4, 2) has index (2 - 1) * 5 + 4 - 2 = 7. Outside the extent the
    /// answer is null.
    /// </summary>
    public Node? GetNode(int x, int y) =>
        extent.Contains(new Cell(x, y)) ? NodeArray[(y - extent.Y) * extent.Width + x - extent.X] : null;

    /// <summary>A curve through the nodes that takes one second for each.</summary>
    public InGamePath CreatePath(IReadOnlyList<Node> nodes) =>
        AddChild(new InGamePath(new BezierPath([.. nodes.Select(node => node.WorldPos)]), nodes.Count));

    private void CreateGrid() =>
        NodeArray = [
            .. extent.Cells.Select(cell => new Node(cell, floor.CentreOf(cell))
            {
                isObstacle = !floor.IsWalkable(cell),
            }),
        ];

    private bool Search(Node start, Node target)
    {
        OpenList.Clear();
        ClosedList.Clear();
        (start.G, start.ParentNode) = (0, null);
        OpenList.Add(start);
        while (OpenList.Count > 0)
        {
            var CurNode = Pick();
            OpenList.Remove(CurNode);
            ClosedList.Add(CurNode);
            if (CurNode == target)
                return true;

            // The order of the neighbours matters: Pick keeps the earlier of two equal nodes, so
            // it settles which of several equal ways is taken.
            OpenListAdd(CurNode, CurNode.x - 1, CurNode.y, target);
            OpenListAdd(CurNode, CurNode.x, CurNode.y + 1, target);
            OpenListAdd(CurNode, CurNode.x + 1, CurNode.y, target);
            OpenListAdd(CurNode, CurNode.x, CurNode.y - 1, target);
        }
        return false;
    }

    /// <summary>Only a node that is nearer the target displaces the oldest, so a path need not be the shortest.</summary>
    private Node Pick()
    {
        var pick = OpenList[0];
        foreach (var node in OpenList)
        {
            // Both tests must hold. If the oldest node has F 40 and H 20, one with F 30 and H 30
            // is passed over, because it is not nearer the target.
            if (node.F <= pick.F && node.H < pick.H)
                pick = node;
        }
        return pick;
    }

    private void OpenListAdd(Node from, int x, int y, Node target)
    {
        if (GetNode(x, y) is not { } node || ClosedList.Contains(node))
            return;
        // The target may be an obstacle so that a walk can end at one, but a wall blocks even the
        // last step.
        if ((node.isObstacle && node != target) || floor.HasWall(from.Cell, node.Cell))
            return;
        var cost = from.G + StepCost;
        // G may be left over from an earlier search, so it counts only while the node is in the
        // open list.
        if (cost >= node.G && OpenList.Contains(node))
            return;

        node.G = cost;
        // Steps along both axes without regard to obstacles: from (1, 1) to (4, 3) it is 10 * (3 +
        // 2) = 50.
        node.H = StepCost * (Math.Abs(x - target.x) + Math.Abs(y - target.y));
        node.ParentNode = from;
        OpenList.Add(node);
    }

    /// <summary>One cell of the grid.</summary>
    public sealed class Node(Cell cell, Vector2 worldPos)
    {
        public Cell Cell => cell;

        public int x => cell.X;

        public int y => cell.Y;

        public Vector2 WorldPos => worldPos;

        /// <summary>Changing it leaves the remembered paths as they are.</summary>
        public bool isObstacle { get; set; }

        internal Node? ParentNode { get; set; }

        internal int G { get; set; }

        internal int H { get; set; }

        internal int F => G + H;
    }
}
