namespace Thornmere.Host.UI;

/// <summary>What the naming rule says about a marked node that it cannot use.</summary>
public static class NamingMistakes
{
    public const string EmptyType = "[class]UINodeSingleton [fun]GetUINodeType [des]ui node get type is empty";

    public static string EmptyKey(string name) => $"[class]UIGoTable 无法获取类型Key [name]{name}";

    public static string NoWidget(string path) => $"无法从节点正确获取指定组件:{path}";
}
