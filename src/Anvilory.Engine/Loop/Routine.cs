using System.Collections;

namespace Anvilory.Engine.Loop;

/// <summary>
/// A per-frame routine running on a behaviour; the handle to stop it or to wait for it (yield it from another routine).
/// Stops when its behaviour is destroyed or its object deactivated; a step that throws is logged and ends the routine.
/// </summary>
public sealed class Routine : YieldInstruction
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private int lastStepFrame = -1;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    private Routine(Behaviour owner)
    {
        Owner = owner;
        IsFinished = true;
    }

    public Behaviour Owner { get; }

    public bool IsFinished { get; private set; }

    internal bool WaitsForEndOfFrame => waitingOn is WaitForEndOfFrame;

    internal static Routine Finished(Behaviour owner) => new(owner);

    internal override bool KeepWaiting() => !IsFinished;

    internal void Stop()
    {
        if (IsFinished)
        {
            return;
        }

        IsFinished = true;
        stack.Clear();
        waitingOn = null;
        Owner.routines.Remove(this);
    }

    /// <summary>Resumes the routine when its wait is over; each routine steps at most once per frame.</summary>
    internal void Tick(bool endOfFrame)
    {
        if (IsFinished || endOfFrame != WaitsForEndOfFrame)
        {
            return;
        }

        if (!endOfFrame && lastStepFrame == Time.FrameCount)
        {
            return;
        }

        if (waitingOn is YieldInstruction wait && wait.KeepWaiting())
        {
            return;
        }

        Advance();
    }

    internal void Advance()
    {
        lastStepFrame = Time.FrameCount;
        while (!IsFinished)
        {
            if (stack.Count == 0)
            {
                Stop();
                return;
            }

            IEnumerator top = stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, Owner);
                Stop();
                return;
            }

            if (IsFinished)
            {
                return;
            }

            if (!moved)
            {
                stack.Pop();
                continue;
            }

            object? current = top.Current;
            if (current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            switch (current)
            {
                case WaitForSeconds w:
                    w.Begin();
                    break;
                case WaitForSecondsRealtime r:
                    r.Begin();
                    break;
            }

            waitingOn = current;
            return;
        }
    }
}
