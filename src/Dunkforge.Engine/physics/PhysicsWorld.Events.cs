using AABB = nkast.Aether.Physics2D.Collision.AABB;
using System.Numerics;

namespace Dunkforge.Engine;

public sealed partial class PhysicsWorld
{
    // ------------------------------------------------------------ touching pairs

    /// <summary>Fills <see cref="pairs"/> with every touching solid pair and every overlapping trigger pair, sorted by ids.</summary>
    void CollectPairs()
    {
        pairCount = 0;
        var head = world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            if (c.FixtureA.Tag is not Collider ca || c.FixtureB.Tag is not Collider cb || ca == cb) continue;
            c.GetWorldManifold(out var n, out var pts);
            var point = c.Manifold.PointCount > 1 ? (ToN(pts[0]) + ToN(pts[1])) * 0.5f : ToN(pts[0]);
            AddPair(ca, cb, false, point, ToN(n));
        }
        // A trigger pair needs one side that moves. Each moving body asks the tree once, with a box around all its
        // colliders, and its colliders are then tested against what that finds: a few queries per step instead of one
        // per trigger in the scene.
        movingCount = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var q = colliders[i];
            if (q.fixtures.Count == 0) continue;
            var body = q.fixtures[0].Body;
            if (body.BodyType == ABodyType.Static) continue;
            int g = 0;
            while (g < movingCount && movingBodies[g] != body) g++;
            if (g == movingCount)
            {
                if (g == movingBodies.Length) { Array.Resize(ref movingBodies, g * 2); Array.Resize(ref movingMembers, g * 2); }
                movingBodies[g] = body;
                (movingMembers[g] ??= new List<Collider>()).Clear();
                movingCount++;
            }
            movingMembers[g].Add(q);
        }
        for (int g = 0; g < movingCount; g++) PairsOfMovingBody(movingBodies[g]!, movingMembers[g]);
        for (int g = 0; g < movingCount; g++) { movingBodies[g] = null; movingMembers[g].Clear(); }
        // Two static sides start no overlap; but one that was going on when a body turned static (a ball held for the
        // tip-off, a player hanging on the rim) goes on while they still overlap, so turning back fires no exit and enter.
        for (int i = 0; i < previousCount; i++)
        {
            ref readonly var p = ref previous[i];
            if (p.Trigger && StaticSides(p.A) && StaticSides(p.B) && StillOverlap(p.A, p.B)) AddPair(p.A, p.B, true, PhysicsWorld.ToN(p.B.fixtures[0].Body.Position), Vector2.Zero);
        }
        if (pairCount > 1) SortPairs();
    }

    /// <summary>A pair's place in the sort: its order key and where its record sits.</summary>
    struct PairSlot
    {
        public ulong Key;
        public bool Trigger;
        public int Index;
    }

    static readonly Comparison<PairSlot> slotOrder = static (x, y) =>
        x.Key != y.Key ? x.Key.CompareTo(y.Key) : x.Trigger.CompareTo(y.Trigger);

    PairSlot[] slots = new PairSlot[64];
    PairRecord[] sorted = new PairRecord[64];

    /// <summary>
    /// Puts this step's pairs in key order, keeping the first of pairs with the same key. The sort moves small slots
    /// rather than the records (the same sort, comparing the same keys, so the same order, duplicates included), and the
    /// records are then laid out once in that order.
    /// </summary>
    void SortPairs()
    {
        int n = pairCount;
        if (slots.Length < n) slots = new PairSlot[pairs.Length];
        for (int i = 0; i < n; i++) slots[i] = new PairSlot { Key = pairs[i].Key, Trigger = pairs[i].Trigger, Index = i };
        var order = slots.AsSpan(0, n);
        order.Sort(slotOrder);
        if (sorted.Length < pairs.Length) sorted = new PairRecord[pairs.Length];
        int w = 0;
        for (int r = 0; r < n; r++)
        {
            if (w > 0 && order[r].Key == order[w - 1].Key && order[r].Trigger == order[w - 1].Trigger) continue;
            order[w] = order[r];
            sorted[w++] = pairs[order[r].Index];
        }
        // The sorted records become this step's list; the old array takes the next step's.
        (pairs, sorted) = (sorted, pairs);
        Array.Clear(sorted, 0, n);
        pairCount = w;
    }

    ABody?[] movingBodies = new ABody?[4];
    List<Collider>[] movingMembers = new List<Collider>[4];
    int movingCount;
    readonly List<AFixture> candidates = new();
    ABody? candidateBody;
    bool candidateNeedsTrigger;

    // Boxes worked out once per step and moving body: its members' (in member, fixture, child order) and each candidate's.
    AABB[] memberBoxes = new AABB[16];
    AABB[] candidateBoxes = new AABB[64];
    int[] candidateBoxAt = new int[32];

    void PairsOfMovingBody(ABody body, List<Collider> members)
    {
        body.GetTransform(out var xf);
        var all = new AABB(new AVec(float.MaxValue, float.MaxValue), new AVec(float.MinValue, float.MinValue));
        int nm = 0;
        bool anyTrigger = false;
        foreach (var q in members)
        {
            anyTrigger |= q.IsTrigger;
            foreach (var f in q.fixtures)
                for (int child = 0, n = ShapeGeometry.ChildCount(f); child < n; child++)
                {
                    // The fixture's own cached box is not kept up to date by the library; compute it from the body.
                    if (nm == memberBoxes.Length) Array.Resize(ref memberBoxes, nm * 2);
                    f.Shape.ComputeAABB(out memberBoxes[nm], ref xf, child);
                    all.Combine(ref memberBoxes[nm]);
                    nm++;
                }
        }
        candidates.Clear();
        candidateBody = body;
        candidateNeedsTrigger = !anyTrigger;
        world.QueryAABB(candidateQuery, ref all);
        candidateBody = null;
        if (candidates.Count == 0) return;

        // Each candidate's boxes, once: -1 until first needed.
        if (candidateBoxAt.Length < candidates.Count) candidateBoxAt = new int[Math.Max(candidates.Count, candidateBoxAt.Length * 2)];
        for (int k = 0; k < candidates.Count; k++) candidateBoxAt[k] = -1;
        int nextBox = 0;

        Span<Vector2> a = stackalloc Vector2[ShapeGeometry.MaxPoints];
        Span<Vector2> b = stackalloc Vector2[ShapeGeometry.MaxPoints];
        int mi = 0;
        foreach (var q in members)
            foreach (var f in q.fixtures)
                for (int child = 0, n = ShapeGeometry.ChildCount(f); child < n; child++)
                {
                    var box = memberBoxes[mi++];
                    int na = -1; float ra = 0;
                    for (int k = 0; k < candidates.Count; k++)
                    {
                        var other = candidates[k];
                        var oc = (Collider)other.Tag;
                        if (oc == q) continue;
                        // Solid pairs come from the library's contacts.
                        if (!q.IsTrigger && !oc.IsTrigger) continue;
                        if (!PhysicsLayers.GetCollision(q.appliedLayer, oc.appliedLayer)) continue;
                        int on = ShapeGeometry.ChildCount(other);
                        int at = candidateBoxAt[k];
                        if (at < 0)
                        {
                            at = candidateBoxAt[k] = nextBox;
                            if (nextBox + on > candidateBoxes.Length) Array.Resize(ref candidateBoxes, Math.Max(candidateBoxes.Length * 2, nextBox + on));
                            other.Body.GetTransform(out var oxf);
                            for (int oChild = 0; oChild < on; oChild++) other.Shape.ComputeAABB(out candidateBoxes[nextBox + oChild], ref oxf, oChild);
                            nextBox += on;
                        }
                        for (int oChild = 0; oChild < on; oChild++)
                        {
                            if (!AABB.TestOverlap(ref box, ref candidateBoxes[at + oChild])) continue;
                            if (na < 0) na = ShapeGeometry.Outline(f, child, a, out ra);
                            int nb = ShapeGeometry.Outline(other, oChild, b, out float rb);
                            if (!ShapeGeometry.Overlap(a[..na], ra, b[..nb], rb)) continue;
                            AddPair(q, oc, true, PhysicsWorld.ToN(other.Body.Position), Vector2.Zero);
                            break;
                        }
                    }
                }
    }

    /// <summary>Gathers, once each, the live colliders' fixtures of other bodies that the moving body's box reaches.</summary>
    bool CandidateQueryCallback(AFixture other)
    {
        if (other.Body == candidateBody || other.Tag is not Collider oc || !oc.registered) return true;
        // A body of solid colliders only pairs with trigger areas (solid pairs are the library's contacts).
        if (candidateNeedsTrigger && !oc.IsTrigger) return true;
        if (!candidates.Contains(other)) candidates.Add(other);
        return true;
    }

    /// <summary>A live collider whose fixtures all sit on a static body.</summary>
    static bool StaticSides(Collider c) => c.registered && !c.IsDestroyed && c.fixtures.Count > 0 && c.fixtures[0].Body.BodyType == ABodyType.Static;

    /// <summary>True when any part of one collider's outline overlaps any part of the other's (and their layers meet).</summary>
    static bool StillOverlap(Collider x, Collider y)
    {
        if (!PhysicsLayers.GetCollision(x.appliedLayer, y.appliedLayer)) return false;
        Span<Vector2> a = stackalloc Vector2[ShapeGeometry.MaxPoints];
        Span<Vector2> b = stackalloc Vector2[ShapeGeometry.MaxPoints];
        foreach (var fx in x.fixtures)
            for (int cx = 0, nx = ShapeGeometry.ChildCount(fx); cx < nx; cx++)
            {
                int na = ShapeGeometry.Outline(fx, cx, a, out float ra);
                foreach (var fy in y.fixtures)
                    for (int cy = 0, ny = ShapeGeometry.ChildCount(fy); cy < ny; cy++)
                    {
                        int nb = ShapeGeometry.Outline(fy, cy, b, out float rb);
                        if (ShapeGeometry.Overlap(a[..na], ra, b[..nb], rb)) return true;
                    }
            }
        return false;
    }

    void AddPair(Collider x, Collider y, bool trigger, Vector2 point, Vector2 normalXtoY)
    {
        if (x.id > y.id) { (x, y) = (y, x); normalXtoY = -normalXtoY; }
        if (pairCount == pairs.Length) Array.Resize(ref pairs, pairs.Length * 2);
        pairs[pairCount++] = new PairRecord
        {
            Key = ((ulong)(uint)x.id << 32) | (uint)y.id,
            Trigger = trigger || x.IsTrigger || y.IsTrigger,
            A = x, B = y,
            BodyObjA = x.attachedRb?.Object, BodyObjB = y.attachedRb?.Object,
            Point = point, Normal = normalXtoY,
            VelocityA = x.attachedRb?.pb?.PreStepVelocity ?? Vector2.Zero,
            VelocityB = y.attachedRb?.pb?.PreStepVelocity ?? Vector2.Zero,
        };
    }

    /// <summary>Compares this step's pairs with the last step's: pairs gone are exits, new pairs are enters (exits first).</summary>
    void DiffPairs()
    {
        eventCount = 0;
        int i = 0, j = 0;
        while (i < previousCount || j < pairCount)
        {
            int cmp = i >= previousCount ? 1 : j >= pairCount ? -1 : pairOrder(previous[i], pairs[j]);
            if (cmp < 0) AddEvent(previous[i++], false);
            else if (cmp > 0) j++;
            else { i++; j++; }
        }
        int exits = eventCount;
        i = 0; j = 0;
        while (j < pairCount)
        {
            int cmp = i >= previousCount ? 1 : pairOrder(previous[i], pairs[j]);
            if (cmp < 0) i++;
            else if (cmp > 0) AddEvent(pairs[j++], true);
            else { i++; j++; }
        }
        _ = exits;
        (previous, pairs) = (pairs, previous);
        previousCount = pairCount;
        pairCount = 0;
    }

    void AddEvent(in PairRecord rec, bool enter)
    {
        if (eventCount == events.Length)
        {
            Array.Resize(ref events, events.Length * 2);
            Array.Resize(ref eventEnters, events.Length);
        }
        events[eventCount] = rec;
        eventEnters[eventCount] = enter;
        eventCount++;
    }

    // ------------------------------------------------------------ dispatch

    partial void DispatchCore()
    {
        int n = eventCount;
        for (int k = 0; k < n; k++)
        {
            ref readonly var e = ref events[k];
            bool enter = eventEnters[k];
            // A new touch with a side already gone is not reported; a lost touch still reaches the survivor.
            if (enter && (Gone(e.A) || Gone(e.B))) continue;
            if (e.Trigger)
            {
                if (!Gone(e.A)) DeliverTrigger(e.A.Object, e.BodyObjA, e.B, enter);
                if (!Gone(e.B)) DeliverTrigger(e.B.Object, e.BodyObjB, e.A, enter);
            }
            else
            {
                if (!Gone(e.A)) DeliverContact(e.A.Object, e.BodyObjA, NextContact(e.A, e.B, e.Point, -e.Normal, e.VelocityA - e.VelocityB), enter);
                if (!Gone(e.B)) DeliverContact(e.B.Object, e.BodyObjB, NextContact(e.B, e.A, e.Point, e.Normal, e.VelocityB - e.VelocityA), enter);
            }
        }
        // Drop references so destroyed objects can be collected.
        Array.Clear(events, 0, n);
        eventCount = 0;
    }

    static bool Gone(Collider c) => c.IsDestroyed || c.Object.IsDestroyed;

    /// <summary>
    /// Contact records are reused from a ring of <see cref="ContactPoolSize"/>: one stays valid through the rest of
    /// its step and well beyond, but a handler that keeps it for long should copy what it needs.
    /// </summary>
    Contact NextContact(Collider self, Collider other, Vector2 point, Vector2 normal, Vector2 relVel)
    {
        var c = contactPool[contactPoolNext];
        contactPoolNext = (contactPoolNext + 1) % ContactPoolSize;
        c.Self = self; c.Other = other; c.Point = point; c.Normal = normal; c.RelativeVelocity = relVel;
        return c;
    }

    void DeliverTrigger(SceneObject own, SceneObject? bodyObj, Collider other, bool enter)
    {
        DeliverTrigger(own, other, enter);
        if (bodyObj != null && bodyObj != own && !bodyObj.IsDestroyed) DeliverTrigger(bodyObj, other, enter);
    }

    void DeliverTrigger(SceneObject o, Collider other, bool enter)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.createdRan || !c.IsActiveAndEnabled) continue;
            try { if (enter) c.TriggerEnter(other); else c.TriggerExit(other); }
            catch (Exception ex) { host.ReportException(ex, c); }
        }
    }

    void DeliverContact(SceneObject own, SceneObject? bodyObj, Contact contact, bool enter)
    {
        DeliverContact(own, contact, enter);
        if (bodyObj != null && bodyObj != own && !bodyObj.IsDestroyed) DeliverContact(bodyObj, contact, enter);
    }

    void DeliverContact(SceneObject o, Contact contact, bool enter)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.createdRan || !c.IsActiveAndEnabled) continue;
            try { if (enter) c.ContactEnter(contact); else c.ContactExit(contact); }
            catch (Exception ex) { host.ReportException(ex, c); }
        }
    }

    // ------------------------------------------------------------ queries

    /// <summary>The first collider (lowest creation order) on the masked layers that touches the circle, or null. Allocates nothing.</summary>
    public Collider? OverlapCircle(Vector2 point, float radius, int layerMask = PhysicsLayers.AllLayers)
    {
        var list = scratch;
        OverlapCircle(point, radius, layerMask, list);
        var first = list.Count > 0 ? list[0] : null;
        list.Clear();
        return first;
    }
    readonly List<Collider> scratch = new();

    /// <summary>
    /// Clears <paramref name="results"/> and fills it with every collider on the masked layers that touches the circle,
    /// in creation order; returns the count. Allocates nothing once the list has grown.
    /// </summary>
    public int OverlapCircle(Vector2 point, float radius, int layerMask, List<Collider> results)
    {
        results.Clear();
        if (colliders.Count == 0) return 0;
        if (dirty || structureDirty) Prepare();
        else SyncMovedStatics();
        circleCentre = point; circleRadius = MathF.Max(radius, 0f); circleMask = layerMask; circleResults = results;
        var box = new nkast.Aether.Physics2D.Collision.AABB(ToA(point - new Vector2(circleRadius)), ToA(point + new Vector2(circleRadius)));
        world.QueryAABB(circleQuery, ref box);
        circleResults = null;
        for (int i = 1; i < results.Count; i++)
        {
            var c = results[i]; int j = i - 1;
            while (j >= 0 && results[j].id > c.id) { results[j + 1] = results[j]; j--; }
            results[j + 1] = c;
        }
        return results.Count;
    }

    /// <summary>The first collider on the masked layers under a world point, or null.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.AllLayers) => OverlapCircle(point, 0f, layerMask);

    /// <summary>Every collider on the masked layers that touches the circle, in creation order (a new list).</summary>
    public List<Collider> OverlapCircleAll(Vector2 point, float radius, int layerMask = PhysicsLayers.AllLayers)
    {
        var list = new List<Collider>();
        OverlapCircle(point, radius, layerMask, list);
        return list;
    }

    bool CircleQueryCallback(AFixture f)
    {
        if (f.Tag is not Collider c || !c.registered) return true;
        if (!QueriesHitTriggers && c.IsTrigger) return true;
        if ((circleMask & (1 << PhysicsLayers.Clamp(c.Object.Layer))) == 0) return true;
        var results = circleResults!;
        if (results.Contains(c)) return true;
        Span<Vector2> centre = stackalloc Vector2[1];
        centre[0] = circleCentre;
        Span<Vector2> b = stackalloc Vector2[ShapeGeometry.MaxPoints];
        int children = ShapeGeometry.ChildCount(f);
        for (int child = 0; child < children; child++)
        {
            int nb = ShapeGeometry.Outline(f, child, b, out float rb);
            if (ShapeGeometry.Overlap(centre, circleRadius, b[..nb], rb)) { results.Add(c); break; }
        }
        return true;
    }

    /// <summary>Before a query between steps: bodies of objects moved since the last step follow them.</summary>
    long syncedTransformStamp = -1;

    void SyncMovedStatics()
    {
        // No transform anywhere was written since the last look (queries often come several to a frame): nothing moved.
        long written = host.transformStamp;
        if (written == syncedTransformStamp) return;
        syncedTransformStamp = written;
        for (int i = 0; i < rigidbodies.Count; i++) if (rigidbodies[i].pb is { } pb) SyncFromTransform(pb);
        for (int i = 0; i < colliders.Count; i++) if (colliders[i].ownBody is { } ob) SyncFromTransform(ob);
    }
}
