namespace Cluckshot.Engine.Animation;

/// <summary>
/// A state table written in code: states by name, Boolean parameters with defaults, and the state an
/// animator starts in (the first added, unless set). One table may drive many animators (every copy
/// of a template shares it); each animator keeps its own parameter values and playhead.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _parameters = new(StringComparer.Ordinal);
    private string? _defaultState;

    public AnimatorController(string name = "Animator") => Name = name;

    public string Name { get; }

    public IReadOnlyDictionary<string, AnimatorState> States => _states;
    public IReadOnlyDictionary<string, bool> Parameters => _parameters;

    public string? DefaultState
    {
        get => _defaultState;
        set
        {
            if (value is not null && !_states.ContainsKey(value)) throw new ArgumentException($"No state '{value}' in '{Name}'.", nameof(value));
            _defaultState = value;
        }
    }

    /// <summary>Adds a state; <paramref name="length"/> is in seconds at speed 1.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (_states.ContainsKey(name)) throw new ArgumentException($"State '{name}' already exists in '{Name}'.", nameof(name));
        var state = new AnimatorState(name, length, loop, speed);
        _states.Add(name, state);
        _defaultState ??= name;
        return state;
    }

    public AnimatorController AddBool(string name, bool defaultValue = false)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        _parameters[name] = defaultValue;
        return this;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);
}
