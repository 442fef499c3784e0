namespace Vela.Client.Models;

/// <summary>
/// Plays the states of a model's <see cref="StateAnimator"/> by name, on every layer that has them. A state's pace is
/// the float parameter named after it with "_Speed", where the animator has one.
/// </summary>
public sealed class AnimatorCtrl : AnimationCtrlBase
{
    private const string SpeedSuffix = "_Speed";

    // Filled on first use of each name and never emptied: the state names of a game are few.
    private static readonly Dictionary<string, AnimationHash> s_AnimationHashes = [];

    private readonly HashSet<int> m_ParameterHashes = [];
    private StateAnimator? m_Animator;

    public StateAnimator? animator => m_Animator;

    public static AnimationHash GetAnimationHash(string name)
    {
        if (!s_AnimationHashes.TryGetValue(name, out AnimationHash hash))
        {
            s_AnimationHashes[name] = hash = new AnimationHash(
                StateAnimator.NameToHash(name), StateAnimator.NameToHash(name + SpeedSuffix));
        }

        return hash;
    }

    public void SetAnimator(StateAnimator? component)
    {
        m_Animator = component;
        InitParameters();
    }

    /// <summary>Takes the first animator on or below the model, among active objects.</summary>
    public override void SetModel(SceneObject? model) =>
        SetAnimator(model.Exists() ? model.GetComponentInChildren<StateAnimator>() : null);

    public void InitParameters()
    {
        m_ParameterHashes.Clear();
        if (m_Animator.Exists())
        {
            foreach (AnimatorParameter parameter in m_Animator.Parameters)
            {
                m_ParameterHashes.Add(parameter.Hash);
            }
        }
    }

    public override void Play(string name, float speed, float fadeLength)
    {
        if (!m_Animator.Exists())
        {
            return;
        }

        AnimationHash hash = GetAnimationHash(name);
        if (m_ParameterHashes.Contains(hash.speed))
        {
            m_Animator.SetFloat(hash.speed, speed);
        }

        for (int layer = 0; layer < m_Animator.LayerCount; layer++)
        {
            if (m_Animator.HasState(layer, hash.name))
            {
                m_Animator.CrossFade(hash.name, fadeLength > 0 ? fadeLength : 0, layer);
            }
        }
    }

    public override bool HasState(string name)
    {
        if (!m_Animator.Exists())
        {
            return false;
        }

        int hash = GetAnimationHash(name).name;
        for (int layer = 0; layer < m_Animator.LayerCount; layer++)
        {
            if (m_Animator.HasState(layer, hash))
            {
                return true;
            }
        }

        return false;
    }

    public bool IsParameterExist(int hash) => m_ParameterHashes.Contains(hash);

    public void SetFloat(int id, float value) => Animator()?.SetFloat(id, value);

    public void SetFloat(int id, float value, float dampTime, float deltaTime) =>
        Animator()?.SetFloat(id, value, dampTime, deltaTime);

    public void SetInteger(int id, int value) => Animator()?.SetInteger(id, value);

    public void SetBool(int id, bool value) => Animator()?.SetBool(id, value);

    public void SetTrigger(int id) => Animator()?.SetTrigger(id);

    private StateAnimator? Animator() => m_Animator.OrNull();

    /// <summary>The hashes of a state's name and of its speed parameter's.</summary>
    public readonly record struct AnimationHash(int name, int speed);
}
