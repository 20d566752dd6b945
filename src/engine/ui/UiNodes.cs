namespace Engine;

public static class UiNodes
{
    extension(Node parent)
    {
        /// <summary>Adds an interface node: a child with its rectangle and the components given, in order.</summary>
        public Node UiChild(string name, UiRect rect, params ReadOnlySpan<Component> parts)
        {
            var node = parent.Attach(new Node(name));
            node.Add(rect);
            foreach (var part in parts)
                node.Add(part);
            return node;
        }
    }
}
