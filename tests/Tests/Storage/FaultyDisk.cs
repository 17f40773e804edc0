using TenRooms.Engine.Storage;

namespace TenRooms.Tests.Storage;

/// <summary>How the disk misbehaves at the chosen step of a save.</summary>
internal enum Fault
{
    /// <summary>The step throws IOException before doing anything (read-only or vanished folder).</summary>
    Fails,

    /// <summary>A write puts half its bytes down, then throws IOException (a full disk).</summary>
    FailsHalfWritten,

    /// <summary>The process dies just before the step.</summary>
    StopsBefore,

    /// <summary>The process dies half-way through a write.</summary>
    StopsHalfWritten,

    /// <summary>The process dies just after the step.</summary>
    StopsAfter,
}

/// <summary>The process being killed: nothing after it runs, and no code may catch it as a disk error.</summary>
internal sealed class SimulatedCrashException : Exception
{
    public SimulatedCrashException()
        : base("simulated crash")
    {
    }
}

/// <summary>The real disk, except that the Nth step that changes it (counting from 1) goes wrong in the chosen way.</summary>
internal sealed class FaultyDisk(int faultAt, Fault fault) : ISaveDisk
{
    private readonly ISaveDisk disk = SaveDisk.Instance;

    /// <summary>Steps that change the disk, taken so far.</summary>
    public int Steps { get; private set; }

    public bool Injected { get; private set; }

    public PathKind KindOf(string path) => disk.KindOf(path);

    public byte[] Read(string path, int limit) => disk.Read(path, limit);

    public void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        if (Begin(isWrite: true) is { } f && f is Fault.FailsHalfWritten or Fault.StopsHalfWritten)
        {
            disk.WriteNew(path, bytes[..(bytes.Length / 2)]);
            throw f == Fault.FailsHalfWritten ? new IOException("No space left on device") : new SimulatedCrashException();
        }

        disk.WriteNew(path, bytes);
        End();
    }

    public void Move(string from, string to, bool overwrite)
    {
        Begin();
        disk.Move(from, to, overwrite);
        End();
    }

    public void Delete(string path)
    {
        Begin();
        disk.Delete(path);
        End();
    }

    public void FlushFolder(string folder)
    {
        Begin();
        disk.FlushFolder(folder);
        End();
    }

    /// <summary>Counts the step; throws for the faults that strike before it, returns the one to strike during or after it.</summary>
    private Fault? Begin(bool isWrite = false)
    {
        if (++Steps != faultAt)
        {
            return null;
        }

        Injected = true;
        // Steps that write nothing cannot be half done: they fail or stop before.
        return fault switch
        {
            Fault.Fails or Fault.FailsHalfWritten when !isWrite || fault == Fault.Fails => throw new IOException("Read-only file system"),
            Fault.StopsBefore or Fault.StopsHalfWritten when !isWrite || fault == Fault.StopsBefore => throw new SimulatedCrashException(),
            _ => fault,
        };
    }

    private void End()
    {
        if (Steps == faultAt && fault == Fault.StopsAfter)
        {
            throw new SimulatedCrashException();
        }
    }
}
