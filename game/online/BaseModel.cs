namespace Game.Online;

/// <summary>Base of every request and reply: its two members come first on the wire and are 0 in requests.</summary>
[Serializable]
public abstract class BaseModel
{
    public int command;
    public int error;
}
