namespace VelaFramework;

/// <summary>A component that plays one animation from the moment it is enabled, and stops it when disabled.</summary>
public abstract class TweenBase : Behaviour
{
    [Stored] public float delay;

    /// <summary>The seconds that one loop takes.</summary>
    [Stored] public float duration = 1;

    [Stored] public Ease ease = Ease.Linear;

    /// <summary>Anything below 1 plays once; there is no endless play.</summary>
    [Stored] public int loops = 1;

    private Tween? m_Tweener;

    /// <summary>Shows the state at a time and holds it there, also on a disabled component.</summary>
    public virtual void Simulate(float time)
    {
        if (m_Tweener == null)
        {
            OnEnable();
        }

        m_Tweener?.Seek(time);
    }

    /// <summary>Builds the animation; null when there is nothing to animate.</summary>
    protected abstract Tween? Do();

    protected override void OnEnable()
    {
        m_Tweener = Do();
        if (m_Tweener != null)
        {
            m_Tweener.Delay = Math.Max(delay, 0);
            m_Tweener.Ease = ease;
            m_Tweener.Loops = Math.Max(loops, 1);
        }
    }

    protected override void OnDisable()
    {
        m_Tweener?.Kill();
        m_Tweener = null;
    }
}
