namespace Cluckshot.Tools.Reliability;

/// <summary>Cases and failures of one probe, with the first few failures described.</summary>
internal sealed class Tally(string probe)
{
    private readonly List<string> _examples = new();

    public string Probe { get; } = probe;
    public int Cases { get; private set; }
    public int Failures { get; private set; }
    public IReadOnlyList<string> Examples => _examples;

    public void Pass() => Cases++;

    public void Fail(string what)
    {
        Cases++;
        Failures++;
        if (_examples.Count < 5) _examples.Add(what);
    }

    /// <summary>One tab-separated line the run script turns into the table: probe, cases, failures, examples.</summary>
    public void Print()
    {
        Console.WriteLine($"RESULT\t{Probe}\t{Cases}\t{Failures}\t{string.Join(" | ", _examples)}");
    }
}
