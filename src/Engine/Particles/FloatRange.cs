namespace Cluckshot.Engine.Particles;

/// <summary>A closed range a value is drawn from uniformly; Min = Max gives a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Sample(Random random) => Min + (float)random.NextDouble() * (Max - Min);
}
