namespace EmptyProgram;

/// <summary>The floor of every launch: the runtime starting and stopping with nothing to do.</summary>
public static class Program
{
    public static int Main() => 0;
}
