using Engine;
using Engine.UI;

namespace Varnholt.Outra.NativeMessage;

/// <summary>Binds its first button to a toast and its second to an alert.</summary>
public class Demo_NativeMessage : Behaviour
{
    public const string MESSAGE = "Hello, World.";
    public const string TITLE = "Message";

    public Button[] Buttons = [];

    protected override void Start()
    {
        Buttons[0].OnClick.AddListener(() => NativeMessage.ShowToast(MESSAGE, false));
        Buttons[1].OnClick.AddListener(() => NativeMessage.ShowAlert(TITLE, MESSAGE));
    }
}
