/*
 * Runs a drawing benchmark from an on-screen panel. The buttons in OnGui start Clone, which fills
 * one list per kind of title over several frames, or call Clear, which destroys what the lists
 * hold. OnFrame measures the frame rate and, at intervals, lets Shuffle move the clones. The two
 * sides meet in the lists, the panel's settings and isCloning, which holds the shuffling back.
 */
using System.Collections;
using System.Globalization;

namespace Vela.Client.Hud;

/// <summary>Compares three ways to draw titles: it clones each by the thousand, shuffles them and shows the frame rate.</summary>
public sealed class TopLogoTest : Behaviour
{
    private const float Reach = 300;
    private const int ClonesPerFrame = 1000;
    private const float GoodFps = 45, FairFps = 30;

    private static readonly GuiSize FieldSize = new(150, 30);
    private static readonly GuiSize ButtonSize = new(150, 50);

    /// <summary>
    /// Stays 0, and so shows red, until the first measuring interval is over.
    /// </summary>
    private static float mFps;

    /// <summary>The templates: a title of UI components, one that is a mesh, and one of the head-up display.</summary>
    [Stored] public SceneObject? toplogo, toplogo3DMesh, hud;

    /// <summary>The clones for each press of a button.</summary>
    [Stored] public float count = 1000;

    /// <summary>
    /// In seconds; at 0 or less the clones are shuffled each frame.
    /// </summary>
    [Stored] public float moveInterval = 0.1f;

    /// <summary>The seconds over which the frame rate is measured.</summary>
    [Stored] public float UpdateInterval = 0.5f;

    [Stored] public bool isStop;

    private readonly List<SceneObject> toplogoList = [], toplogo3DMeshList = [], hudList = [];
    /// <summary>
    /// A copy, because OnGui recolours it and the common label style should keep its colour.
    /// </summary>
    private readonly GuiStyle _fpsStyle = GuiStyle.Label.Copy();

    private float lastMoveTime;
    private int mframeCounter;
    private float mTimer;
    private bool isCloning;

    /// <summary>
    /// Evaluated anew on each enumeration, so clones destroyed in the meantime drop out.
    /// </summary>
    private IEnumerable<SceneObject> Clones => toplogoList.Concat(toplogo3DMeshList).Concat(hudList).Where(clone => clone.IsAlive);

    public void TestUISetActive(SceneObject go) => go.IsActive = !go.IsActive;

    /// <summary>
    /// Any X scale other than exactly 1 counts as hidden and goes to full size.
    /// </summary>
    public void TestUIScale(SceneObject go) => go.Transform.LocalScale = go.Transform.LocalScale.X == 1 ? Vector3.Zero : Vector3.One;

    public void TestUIImageAndTextEnable(SceneObject go)
    {
        foreach (UiGraphic graphic in go.GetComponentsInChildren<UiGraphic>(includeInactive: true))
        {
            // The exclusive or flips images and texts, and leaves other graphics as they are.
            graphic.Enabled ^= graphic is UiImage or UiText;
        }
    }

    protected override void OnFrame()
    {
        // Comes before the early return, so that frames without a shuffle count too.
        MeasureFrameRate();
        if (Clock.Time - lastMoveTime < moveInterval || isCloning)
        {
            return;
        }

        // Also set while stopped, so the intervals keep running and clearing the toggle does not
        // force a shuffle at once.
        lastMoveTime = Clock.Time;
        if (!isStop)
        {
            Shuffle();
        }
    }

    protected override void OnGui()
    {
        _fpsStyle.TextColor = mFps > GoodFps ? Color.Green : mFps > FairFps ? Color.Yellow : Color.Red;
        AutoGui.Label(FormattableString.Invariant($"FPS:{mFps}"), style: _fpsStyle);
        NumberRow("Clone Count:", ref count);
        NumberRow("moveInterval:", ref moveInterval);

        AutoGui.BeginRow();
        AutoGui.Label("       ");
        isStop = AutoGui.Toggle(isStop, "Stop");
        AutoGui.EndGroup();

        CloneButton("Clone Toplogo", toplogo, toplogoList);
        CloneButton("Clone toplogo3DMesh", toplogo3DMesh, toplogo3DMeshList);
        CloneButton("Clone Hud", hud, hudList);
        if (AutoGui.Button("Clear", ButtonSize))
        {
            Clear();
        }
    }

    private static void NumberRow(string caption, ref float value)
    {
        AutoGui.BeginRow();
        AutoGui.Label(caption);
        // Formatting and parsing both use the invariant culture, so 0.1 reads back as 0.1 under
        // any system language. Text that is no number leaves the value alone.
        string typed = AutoGui.TextField(value.ToString(CultureInfo.InvariantCulture), FieldSize);
        if (float.TryParse(typed, CultureInfo.InvariantCulture, out float parsed))
        {
            value = parsed;
        }

        AutoGui.EndGroup();
    }

    private void MeasureFrameRate()
    {
        mTimer += Clock.DeltaTime;
        mframeCounter++;
        // The rate is an average over the interval: 30 frames in 0.6 seconds give 50.
        if (mTimer > UpdateInterval)
        {
            (mFps, mframeCounter, mTimer) = (mframeCounter / mTimer, 0, 0);
        }
    }

    private void Shuffle()
    {
        foreach (Transform clone in Clones.Select(clone => clone.Transform))
        {
            (float x, float y) = (RandomRange.Between(-Reach, Reach), RandomRange.Between(-Reach, Reach));
            clone.LocalPosition = clone.LocalPosition with { X = x, Y = y };
        }

        // Only the display's clones are also switched on or off, so each shuffle makes them leave
        // or return.
        foreach (SceneObject clone in hudList.Where(clone => clone.IsAlive))
        {
            TestUISetActive(clone);
        }
    }

    private void CloneButton(string caption, SceneObject? template, List<SceneObject> clones)
    {
        if (AutoGui.Button(caption, ButtonSize) && template.Exists())
        {
            // The cast drops the fraction, so 2.9 makes two clones; zero or less makes none.
            StartRoutine(Clone(template.Transform, (int)count, clones));
        }
    }

    private IEnumerator Clone(Transform template, int copies, List<SceneObject> clones)
    {
        isCloning = true;
        for (int i = 0; i < copies; i++)
        {
            SceneObject clone = template.SceneObject.Instantiate(template.Parent);
            // The template may be inactive, and its copies would be too.
            clone.IsActive = true;
            clone.Transform.LocalRotation = Quaternion.Identity;
            clones.Add(clone);
            // Pauses after copies 0, 1000, 2000 and so on: the first stretch makes a single clone,
            // later ones up to a thousand.
            if (i % ClonesPerFrame == 0)
            {
                yield return null;
            }
        }

        isCloning = false;
    }

    private void Clear()
    {
        foreach (SceneObject clone in Clones)
        {
            clone.Destroy();
        }

        // The lists are emptied only after the loop, because Clones reads them lazily and a change
        // during it would throw.
        toplogoList.Clear();
        toplogo3DMeshList.Clear();
        hudList.Clear();
    }
}
