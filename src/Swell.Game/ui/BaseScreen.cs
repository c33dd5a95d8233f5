using Swell.Engine;

namespace Swell.Game.UI;

/// <summary>A pop-up screen: set up, shown, and told about the back key.</summary>
public abstract class BaseScreen : MonoBehaviour
{
    public abstract void Init();

    public abstract void Show();

    public abstract void OnClickBackButton();
}
