using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// The path flight, the move to the next state, the free-movement points of FREE waves and the free-cell search.
public partial class Enemy
{
    /// <summary>Random draws of the free-cell search before it looks for a free cell in order.</summary>
    public const int FreeCellDraws = 64;

    /// <summary>Cells of the free-cell grid: 18 columns from -4.59 and 19 rows from -1.89, 0.54 apart.</summary>
    public const int FreeCellColumns = 18, FreeCellRows = 19;

    private const float CellStep = 0.54f;
    private const float SamePoint = 1e-10f;

    // The path points as computed at spawn, and the working copy whose current point is made relative to the
    // bug container as the flight passes it.
    public Vector2[] vectorDataOrigin = [];
    public Vector2[] vectorData = [];
    public int lengthVectorData;
    public float flyTime;

    /// <summary>Share of the whole path flown per second.</summary>
    public float m_SpeedMove = 0.1f;

    public Vector2 m_PosEndSpline;
    public Vector2 targetLookAt;
    public Vector2 difference;
    public Vector2 positionOnSpline;
    public float rota;
    public float parameter;
    public int nodeIndex;
    public float segmentLength;
    public float segmentParameter;

    /// <summary>The free-movement points of FREE waves; emptied at every spawn.</summary>
    public List<Vector2> m_ListPosMoveFree = new();

    public bool equal;
    public Vector2 posEnd;
    public Routine? routineMoveFree;

    /// <summary>Path end points of the mission's wave enemies; one list per running game, emptied at every mission reset.</summary>
    public static List<Vector2> ListPosEnemyInWave
    {
        get => EnemyPositions.List;
        set => EnemyPositions.List = value;
    }

    /// <summary>Each frame of the appear state: the flight along the spline through the path points.</summary>
    public virtual void UpdateAppear()
    {
        if (lengthVectorData < 1)
        {
            // A path of fewer than two points has no part to fly: the bug is at its place at once.
            if (vectorDataOrigin.Length > 0) Transform.Position = vectorDataOrigin[0];
            OnStateComplete(true);
            return;
        }
        flyTime += Time.DeltaTime * m_SpeedMove * SlowDown;
        parameter = flyTime;
        nodeIndex = (int)MathF.Floor(flyTime * lengthVectorData);
        int n = vectorDataOrigin.Length;
        if (nodeIndex < n)
        {
            var container = Pools?.m_TransformBug?.Position ?? Vector2.Zero;
            vectorData[nodeIndex] = vectorDataOrigin[nodeIndex] - container;
            segmentLength = 1f / lengthVectorData;
            segmentParameter = (parameter - segmentLength * nodeIndex) / segmentLength;
            positionOnSpline = PathFlight.GetPosition(vectorDataOrigin, nodeIndex, segmentParameter);
            Transform.Position = positionOnSpline;
        }
        if (!m_NotRotateThePath && nodeIndex < lengthVectorData)
        {
            targetLookAt = vectorData[nodeIndex + 1];
            difference = targetLookAt - Transform.Position;
            rota = LookAngle(difference);
            Transform.Rotation = rota;
        }
        if (flyTime >= 1f)
        {
            if (m_LoopThePath)
            {
                flyTime = 0f;
                return;
            }
            // The last frame's step runs past the end of the path, where the spline overshoots: the bug lands on its place.
            Transform.Position = vectorDataOrigin[n - 1];
            OnStateComplete(true);
        }
    }

    /// <summary>
    /// Moves to the next entry of the state list (or, with <paramref name="isFirstState"/>, enters the entry at
    /// the cursor after the path flight or a sweep's dive). Without an entry the enemy is removed silently.
    /// </summary>
    public virtual void OnStateComplete(bool isFirstState)
    {
        // A list whose every entry completes at once would call back here without end.
        if (completeDepth > 64)
        {
            Engine.Log.Error($"Enemy '{Object.Name}' ({GetType().Name}): its states keep completing at once; it is removed.");
            if (!isDead) DeadStupid();
            return;
        }
        completeDepth++;
        try
        {
            if (isFirstState)
            {
                m_IsCompleteAppear = true;
                if (Gc?.m_InfoWave is { m_TypeMoveWave: TypeMoveWave.FREE }) AddFreeMovePoints();
            }
            else
            {
                m_EnemyStateSequency.NextState();
            }
            var e = m_EnemyStateSequency.GetCurrentState();
            if (e is not null)
            {
                m_CurrentStateTimer = e.m_Time;
                m_CurrentStateSkill = e.m_Skill;
                m_StateMachine.ChangeState(e.m_State);
            }
            else if (!isDead)
            {
                DeadStupid();
            }
        }
        finally
        {
            completeDepth--;
        }
    }

    /// <summary>Two points for FREE waves: a random neighbour cell within the screen, then the enemy's own place.</summary>
    protected void AddFreeMovePoints()
    {
        var random = Engine.Random;
        int a = random.Range(-4, 4);
        int c = random.Range(-4, 4);
        var gc = Gc;
        float camH = gc?.m_CameraHeight ?? 0f;
        var screen = Engine.Rendering.ScreenSize;
        float w = screen.Y > 0f ? camH / (screen.Y / 100f) * (screen.X / 100f) : gc?.m_CameraWidth ?? 0f;
        var p = Transform.Position;
        float x = GameMath.Clamp(p.X + CellStep * a, -w, w);
        float y = GameMath.Clamp(p.Y + CellStep * c, 2f - camH, camH - 1f);
        m_ListPosMoveFree.Add(new Vector2(x, y));
        m_ListPosMoveFree.Add(p);
    }

    /// <summary>The free movement of FREE waves: from point to point of the list, resting 5 frames at each.</summary>
    public IEnumerator MoveFree()
    {
        int i = 0;
        if (m_ListPosMoveFree.Count == 0) yield break;
        while (true)
        {
            var target = m_ListPosMoveFree[i];
            if (Vector2.DistanceSquared(Transform.Position, target) < SamePoint)
            {
                for (int f = 0; f < 5; f++) yield return null;
                i = (i + 1) % m_ListPosMoveFree.Count;
                continue;
            }
            Transform.Position = GameMath.MoveTowards(Transform.Position, target, Time.DeltaTime * SlowDown);
            yield return null;
        }
    }

    /// <summary>
    /// A random cell of the grid that no path end of the mission occupies, into <see cref="posEnd"/>. After
    /// <see cref="FreeCellDraws"/> draws the cells are searched in order from a random one; when every cell is
    /// taken the last drawn cell is used anyway.
    /// </summary>
    public void FindPosSomeWhere()
    {
        var random = Engine.Random;
        var taken = ListPosEnemyInWave;
        for (int draw = 0; draw < FreeCellDraws; draw++)
        {
            int i = random.Range(-9, 9);
            int j = random.Range(-4, 15);
            posEnd = Cell(i, j);
            equal = IsTaken(taken, posEnd);
            if (!equal) return;
        }
        var fallback = posEnd;
        int total = FreeCellColumns * FreeCellRows;
        int start = random.Range(0, total);
        for (int k = 0; k < total; k++)
        {
            int index = (start + k) % total;
            var cell = Cell(index % FreeCellColumns - 9, index / FreeCellColumns - 4);
            if (IsTaken(taken, cell)) continue;
            posEnd = cell;
            equal = false;
            return;
        }
        posEnd = fallback;
        equal = true;
    }

    /// <summary>The turn that makes a nose pointing down the screen point along <paramref name="direction"/>.</summary>
    public static float LookAngle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * GameMath.Rad2Deg + 90f;

    private static Vector2 Cell(int i, int j) => new(CellStep * i + CellStep / 2f, CellStep * j + CellStep / 2f);

    private static bool IsTaken(List<Vector2> taken, Vector2 cell)
    {
        for (int k = 0; k < taken.Count; k++)
        {
            if (Vector2.DistanceSquared(taken[k], cell) < SamePoint) return true;
        }
        return false;
    }

    private void SetPath(EnemyInfo info)
    {
        var airline = info.m_Airline;
        int n = airline?.Count ?? 0;
        if (vectorDataOrigin.Length != n)
        {
            vectorDataOrigin = new Vector2[n];
            vectorData = new Vector2[n];
        }
        lengthVectorData = n - 1;
        for (int i = 0; i < n; i++)
        {
            var p = airline![i];
            float x = (float)p.x, y = (float)p.y;
            if (m_FlipX) x = -x;
            if (m_FlipY) y = -y;
            vectorDataOrigin[i] = vectorData[i] = new Vector2(x - m_Offset.X, y - m_Offset.Y);
        }
        if (n < 2)
        {
            Engine.Log.Warning($"Enemy '{Object.Name}': bug {info.m_Id} has a path of {n} point(s); it appears at its place without a flight.");
        }
        var start = n > 0 ? vectorDataOrigin[0] : -m_Offset;
        Transform.Position = start;
        m_PosEndSpline = n > 0 ? vectorDataOrigin[n - 1] : start;
        ListPosEnemyInWave.Add(m_PosEndSpline);
    }
}
