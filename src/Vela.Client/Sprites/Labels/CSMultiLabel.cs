using Vela.Lua;

namespace Vela.Client.Sprites;

/// <summary>A text of several lines, each a clone of a template label.</summary>
[LuaBound]
public sealed class CSMultiLabel : Behaviour
{
    [Stored] public CSLabel? template;

    /// <summary>Every line's <see cref="CSOutlineLabel.anchor"/>.</summary>
    [Stored] public int anchorX;

    /// <summary>Every line's character spacing.</summary>
    [Stored] public int SpaceX;

    /// <summary>0 centres the lines on the origin, 1 runs them down from it, anything else stacks them upward.</summary>
    [Stored] public int anchorY;

    /// <summary>The distance between lines.</summary>
    [Stored] public int SpaceY = 20;

    [Stored] private string? mText;

    // Stored so that a clone of a laid-out label takes over the lines it was cloned with.
    [Stored] private List<CSLabel?> labelList = [];

    public string? text
    {
        get => mText;
        set
        {
            if (mText != value)
            {
                mText = value;
                ForceText();
            }
        }
    }

    /// <summary>Lays the text out again. Surplus line labels are kept, empty.</summary>
    public void ForceText()
    {
        string[] lines = mText?.Split('\n') ?? [];
        for (int i = 0; i < lines.Length && LabelForLine(i) is { } label; i++)
        {
            label.anchor = anchorX;
            label.SpaceX = SpaceX;
            label.text = lines[i];
            label.Transform.LocalPosition = new Vector3(0, GetDeltaY(i, lines.Length), 0);
        }

        foreach (CSLabel? surplus in labelList.Skip(lines.Length))
        {
            surplus.OrNull()?.text = "";
        }
    }

    protected override void OnCreate()
    {
        template.OrNull()?.SceneObject.IsActive = false;
        ForceText();
    }

    private float GetDeltaY(int index, int maxLine) => anchorY switch
    {
        0 when maxLine > 1 => (SpaceY * (maxLine - 1) * 0.5f) - (index * SpaceY),
        0 => SpaceY * 0.5f,
        1 => -(index * SpaceY),
        _ => index * SpaceY,
    };

    private CSLabel? LabelForLine(int index)
    {
        if (index == labelList.Count)
        {
            labelList.Add(null);
        }

        return labelList[index] = labelList[index].OrNull() ?? AddLable();
    }

    private CSLabel? AddLable()
    {
        if (!template.Exists())
        {
            return null;
        }

        SceneObject line = template.SceneObject.Instantiate(Transform);
        (line.HideFlags, line.IsActive) = (HideFlags.NotSaved, true);
        (line.Transform.LocalScale, line.Transform.LocalRotation) = (Vector3.One, Quaternion.Identity);
        CSLabel label = line.GetComponent<CSLabel>()!;
        label.ClearShareMesh();
        return label;
    }
}
