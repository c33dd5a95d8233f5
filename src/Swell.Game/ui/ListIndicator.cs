using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>A row of page dots with one of them picked out.</summary>
public sealed class ListIndicator : MonoBehaviour
{
    public bool UsePrepared;
    public GameObject? IndicatorObject;
    public Color selectedColor = Color.White;
    public Color deselectedColor = new(1f, 1f, 1f, 0.35f);
    public int indicatorCount;
    public List<Image> indicators = [];
    public int currentIndex;

    protected override void Awake() => Prepare();

    /// <summary>Takes the dots already placed under it when it uses prepared dots.</summary>
    public void Prepare()
    {
        if (UsePrepared)
        {
            indicators = [.. GetComponentsInChildren<Image>(true)];
            indicatorCount = indicators.Count;
        }
    }

    /// <summary>Makes <paramref name="count"/> dots from the template, once.</summary>
    public void Init(int count)
    {
        if (UsePrepared || indicators.Count > 0 || IndicatorObject is null)
        {
            return;
        }

        indicatorCount = count;
        for (var i = 0; i < count; i++)
        {
            var dot = GameObject.Instantiate(IndicatorObject, Transform);
            dot.SetActive(true);
            if (dot.GetComponent<Image>() is { } image)
            {
                indicators.Add(image);
            }
        }

        IndicatorObject.SetActive(false);
    }

    public void Show(int index)
    {
        currentIndex = index;
        foreach (var dot in indicators)
        {
            dot.Color = deselectedColor;
        }

        if (index >= 0 && index < indicators.Count)
        {
            indicators[index].Color = selectedColor;
        }
    }

    /// <summary>One dot on or back; at either end it stays where it is.</summary>
    public void Move(bool forward)
    {
        currentIndex += forward ? 1 : -1;
        if (currentIndex != indicatorCount && currentIndex != -1)
        {
            Show(currentIndex);
            return;
        }

        currentIndex = currentIndex == -1 ? 0 : indicatorCount - 1;
    }
}
