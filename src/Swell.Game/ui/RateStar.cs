using Swell.Engine;
using Swell.Engine.UI;

namespace Swell.Game.UI;

/// <summary>One star of the rating pop-up: lit in its rating colour, or unlit with a border around it.</summary>
public sealed class RateStar : MonoBehaviour
{
    public Color normalColor = Color.White;
    public Color rateColor = Color.White;
    public GameObject? border;
    public bool rate;

    private Image? starImage;

    public void Rate(bool lit)
    {
        if (Exists(border))
        {
            border.SetActive(!lit);
        }

        if (starImage is not null)
        {
            starImage.Color = lit ? rateColor : normalColor;
        }

        rate = lit;
    }

    protected override void Awake() => starImage = GetComponent<Image>();

    protected override void Start() => Rate(rate);
}
