namespace Vela.Engine.Animation;

/// <summary>When a <see cref="StateAnimator"/> moves its states on.</summary>
public enum AnimatorCulling
{
    /// <summary>Only while a camera sees one of the renderers on or below its object.</summary>
    WhenSeen,
    AlwaysAnimate,
}

/// <summary>
/// Plays a state machine on the transforms of its object and below: on each layer one state, or a fade between states,
/// led by named parameters. States and parameters are known by <see cref="NameToHash"/> of their names.
/// </summary>
public sealed class StateAnimator : Behaviour
{
    private const uint HashBasis = 2166136261;
    private const uint HashPrime = 16777619;

    private static readonly List<StateAnimator> Running = [];

    /// <summary>The cameras' views, taken once a frame for all the animators that ask.</summary>
    private static readonly List<(int Mask, Frustum View)> Views = [];

    [Stored]
    private List<AnimatorLayer> _layers = [];

    [Stored]
    private List<AnimatorParameter> _parameters = [];

    private LayerRun[]? _runs;
    private Dictionary<int, (AnimatorParameter Parameter, float Value)>? _values;

    static StateAnimator() => FrameLoop.Add(FramePhase.Animation, AdvanceAll);

    [field: Stored]
    public AnimatorCulling Culling { get; set; }

    public int LayerCount => _layers.Count;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The same number for the same name, in every run of the program.</summary>
    public static int NameToHash(string name)
    {
        uint hash = HashBasis;
        foreach (char c in name)
        {
            hash = (hash ^ c) * HashPrime;
        }

        return (int)hash;
    }

    /// <summary>
    /// Adds a layer above the others. On a running animator it starts in its default state; the layers below go on with
    /// what they play.
    /// </summary>
    public void AddLayer(AnimatorLayer layer)
    {
        _layers.Add(layer);
        _runs = _runs is null ? null : [.. _runs, NewRun(_layers.Count - 1)];
        if (IsRunning)
        {
            EnterDefault(Runs[^1]);
        }
    }

    /// <summary>Adds a parameter in place of any other of that name.</summary>
    public void AddParameter(AnimatorParameter parameter)
    {
        _parameters.RemoveAll(other => other.Name == parameter.Name);
        _parameters.Add(parameter);
        _values = null;
    }

    public bool HasState(int layer, int stateHash) => FindState(layer, stateHash) is not null;

    /// <summary>The name of the state that a layer plays or fades into; null for none.</summary>
    public string? PlayingState(int layer) => layer >= 0 && layer < _layers.Count ? Runs[layer].Current?.Name : null;

    /// <summary>Switches a layer to a state at once. False when the layer has no such state.</summary>
    public bool Play(int stateHash, int layer) => CrossFade(stateHash, 0, layer);

    /// <summary>Fades a layer into a state over some seconds. False when the layer has no such state.</summary>
    public bool CrossFade(int stateHash, float seconds, int layer)
    {
        if (FindState(layer, stateHash) is not { } state)
        {
            return false;
        }

        Runs[layer].Enter(state, seconds);
        return true;
    }

    /// <summary>Switches a layer to a state at once, already some seconds into it. False when the layer lacks it.</summary>
    public bool PlayInFixedTime(int stateHash, int layer, float fixedTime)
    {
        if (!Play(stateHash, layer))
        {
            return false;
        }

        Runs[layer].SetTime(fixedTime);
        return true;
    }

    public float GetFloat(int id) => Values.TryGetValue(id, out var entry) ? entry.Value : 0;

    public int GetInteger(int id) => (int)GetFloat(id);

    public bool GetBool(int id) => GetFloat(id) != 0;

    /// <summary>Does nothing for a parameter that the animator lacks, or that is not a float.</summary>
    public void SetFloat(int id, float value) => Set(id, AnimatorParameterKind.Float, value);

    /// <summary>Moves a float part of the way to a value, so that over some seconds of calls it gets close.</summary>
    public void SetFloat(int id, float value, float dampTime, float deltaTime)
    {
        float current = GetFloat(id);
        float share = dampTime > 0 ? 1 - MathF.Exp(-Math.Max(deltaTime, 0) / dampTime) : 1;
        SetFloat(id, float.Lerp(current, value, share));
    }

    public void SetInteger(int id, int value) => Set(id, AnimatorParameterKind.Int, value);

    public void SetBool(int id, bool value) => Set(id, AnimatorParameterKind.Bool, value ? 1 : 0);

    public void SetTrigger(int id) => Set(id, AnimatorParameterKind.Trigger, 1);

    public void ResetTrigger(int id) => Set(id, AnimatorParameterKind.Trigger, 0);

    internal void Advance(float seconds)
    {
        if (Culling == AnimatorCulling.WhenSeen && !IsSeen())
        {
            return;
        }

        Evaluate(seconds);
    }

    /// <summary>Moves every layer on by some seconds now, seen or not; 0 poses the transforms as the states stand.</summary>
    public void Evaluate(float seconds)
    {
        for (int layer = 0; layer < Runs.Length; layer++)
        {
            LayerRun run = Runs[layer];
            if (run.Current is { } current && FindTransition(current) is { } transition
                && FindState(layer, NameToHash(transition.To)) is { } next)
            {
                run.Enter(next, transition.Seconds);
            }

            run.Advance(seconds, this);
        }
    }

    protected override void OnEnable()
    {
        Running.Add(this);
        Array.ForEach(Runs, EnterDefault);
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        Array.ForEach(Runs, static run => run.Stop());
    }

    /// <summary>Each layer above the first lies over the ones below it, where it has not faded in fully.</summary>
    private LayerRun[] Runs => _runs ??= [.. _layers.Select((_, index) => NewRun(index))];

    private LayerRun NewRun(int layer) => new(_layers[layer], new Pose(Transform, isOverlay: layer > 0));

    private Dictionary<int, (AnimatorParameter Parameter, float Value)> Values =>
        _values ??= _parameters.DistinctBy(parameter => parameter.Hash).ToDictionary(p => p.Hash, p => (p, p.Value));

    private static void EnterDefault(LayerRun run)
    {
        if (run.Current is null && run.Layer.States.Find(state => state.Name == run.Layer.DefaultState) is { } first)
        {
            run.Enter(first, 0);
        }
    }

    private static void AdvanceAll()
    {
        Views.Clear();
        foreach (Camera camera in Camera.All)
        {
            Views.Add((camera.CullingMask, new Frustum(camera.ProjectionMatrix * camera.ViewMatrix)));
        }

        foreach (StateAnimator animator in Running)
        {
            animator.Advance(Clock.DeltaTime);
        }
    }

    private AnimatorState? FindState(int layer, int stateHash) =>
        layer >= 0 && layer < _layers.Count ? _layers[layer].States.Find(state => state.Hash == stateHash) : null;

    /// <summary>The first transition whose condition holds; a trigger that it tests is used up.</summary>
    private AnimatorTransition? FindTransition(AnimatorState state)
    {
        foreach (AnimatorTransition transition in state.Transitions)
        {
            int id = NameToHash(transition.Parameter);
            if (Values.TryGetValue(id, out var entry) && transition.Holds(entry.Value))
            {
                if (entry.Parameter.Kind == AnimatorParameterKind.Trigger)
                {
                    Values[id] = (entry.Parameter, 0);
                }

                return transition;
            }
        }

        return null;
    }

    /// <summary>The value of the state's speed parameter; 1 when it has none, or the animator lacks it.</summary>
    private float SpeedMultiplier(AnimatorState state) =>
        state.SpeedParameter.Length > 0 && Values.TryGetValue(NameToHash(state.SpeedParameter), out var entry) ? entry.Value : 1;

    private void Set(int id, AnimatorParameterKind kind, float value)
    {
        bool isTruth = kind is AnimatorParameterKind.Bool or AnimatorParameterKind.Trigger;
        if (Values.TryGetValue(id, out var entry) && (entry.Parameter.Kind == kind || (isTruth && entry.Parameter.Kind
            is AnimatorParameterKind.Bool or AnimatorParameterKind.Trigger)))
        {
            Values[id] = (entry.Parameter, value);
        }
    }

    private bool IsSeen()
    {
        foreach (Renderer renderer in SceneObject.GetComponentsInChildren<Renderer>())
        {
            int layer = 1 << renderer.SceneObject.Layer;
            if (Views.Exists(view => (view.Mask & layer) != 0 && view.View.Touches(renderer.Bounds)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What one layer plays: its clip states, made as they are first needed, and their blend.</summary>
    private sealed class LayerRun(AnimatorLayer layer, Pose pose)
    {
        private readonly ClipBlend _blend = new();
        private readonly Dictionary<AnimatorState, ClipState> _clips = [];

        public AnimatorLayer Layer => layer;

        public AnimatorState? Current { get; private set; }

        public void Enter(AnimatorState state, float seconds)
        {
            Current = state;
            if (state.Clip.Exists())
            {
                if (!_clips.TryGetValue(state, out ClipState? clip))
                {
                    _clips[state] = clip = new ClipState(state.Clip);
                }

                _blend.CrossFade(clip, seconds);
            }
        }

        public void SetTime(float seconds)
        {
            if (Current is { } state && _clips.TryGetValue(state, out ClipState? clip))
            {
                clip.Time = seconds;
            }
        }

        public void Stop()
        {
            _blend.Stop();
            Current = null;
        }

        public void Advance(float seconds, StateAnimator animator)
        {
            foreach ((AnimatorState state, ClipState clip) in _clips)
            {
                clip.Speed = state.Speed * animator.SpeedMultiplier(state);
            }

            _blend.Advance(seconds, pose);
        }
    }
}
