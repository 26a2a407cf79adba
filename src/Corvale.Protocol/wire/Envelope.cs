namespace Corvale.Protocol;

/// <summary>The head of every request; its keys lie beside the record's own in one flat object.</summary>
public class ReqHeadDef
{
    public int userId;
    public string token = "";
    public int msgType;
    public long timestamp;
    public int language;
    public string uuid2 = "";
}

/// <summary>The head of every answer.</summary>
public class ResHeadDef
{
    public int code;
    public string errorMsg = "", e_updateUrl = "";
}

/// <summary>The HTTP method of a message.</summary>
public enum ConnectionType { GET, POST }
