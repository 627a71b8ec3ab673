namespace PinDrift.Engine;

/// <summary>
/// The behaviours that take part in each step, in the order they became active. Removal during a
/// step leaves a hole that is closed after the step, so iteration never skips or repeats.
/// </summary>
internal sealed class BehaviourLoop
{
    private const int FixedSlot = 0, FrameSlot = 1, LateSlot = 2;
    // Room made up front: a list grown in play allocates (a burst of sounds once took the frame step past 32).
    private const int StepRoom = 256, StartRoom = 64;

    private readonly StepList[] lists = [new(FixedSlot), new(FrameSlot), new(LateSlot)];
    private readonly List<Behaviour> pendingStarts = new(StartRoom);
    private readonly List<Behaviour> startsRunning = new(StartRoom);

    public int Count(int slot) => lists[slot].Live;

    public void Register(Behaviour behaviour)
    {
        var steps = behaviour.Steps;
        if (steps.Fixed) lists[FixedSlot].Add(behaviour);
        if (steps.Frame) lists[FrameSlot].Add(behaviour);
        if (steps.Late) lists[LateSlot].Add(behaviour);
        if (!behaviour.StartCalled && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            pendingStarts.Add(behaviour);
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        foreach (var list in lists) list.Remove(behaviour);
    }

    /// <summary>Calls Start on every behaviour that became active since the last call and is still active.</summary>
    public void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startsRunning.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var behaviour in startsRunning)
            {
                behaviour.StartQueued = false;
                if (behaviour.StartCalled || !behaviour.IsActiveAndEnabled) continue;
                behaviour.StartCalled = true;
                behaviour.Start();
            }
            startsRunning.Clear();
        }
    }

    public void FixedUpdate() => Run(FixedSlot);

    public void Update() => Run(FrameSlot);

    public void LateUpdate() => Run(LateSlot);

    private void Run(int slot)
    {
        var list = lists[slot];
        list.Iterating = true;
        int count = list.Items.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = list.Items[i];
            if (behaviour is null || !behaviour.StartCalled) continue;
            switch (slot)
            {
                case FixedSlot: behaviour.FixedUpdate(); break;
                case FrameSlot: behaviour.Update(); break;
                default: behaviour.LateUpdate(); break;
            }
        }
        list.Iterating = false;
        list.Compact();
    }

    private sealed class StepList(int slot)
    {
        public readonly List<Behaviour?> Items = new(StepRoom);
        public bool Iterating;
        private int holes;

        public int Live => Items.Count - holes;

        public void Add(Behaviour behaviour)
        {
            if (behaviour.Slots[slot] >= 0) return;
            behaviour.Slots[slot] = Items.Count;
            Items.Add(behaviour);
        }

        public void Remove(Behaviour behaviour)
        {
            int index = behaviour.Slots[slot];
            if (index < 0) return;
            behaviour.Slots[slot] = -1;
            Items[index] = null;
            holes++;
            if (!Iterating) Compact();
        }

        public void Compact()
        {
            if (holes == 0) return;
            int write = 0;
            for (int read = 0; read < Items.Count; read++)
            {
                var behaviour = Items[read];
                if (behaviour is null) continue;
                behaviour.Slots[slot] = write;
                Items[write++] = behaviour;
            }
            Items.RemoveRange(write, Items.Count - write);
            holes = 0;
        }
    }
}
