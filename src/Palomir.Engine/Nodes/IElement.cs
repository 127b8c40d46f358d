namespace Palomir.Engine;

/// <summary>A node, or a component standing for the node it sits on. Templates take either.</summary>
public interface IElement
{
    Node Node { get; }
}

/// <summary>Tree building. Each call returns what it was called on, so a template is one expression.</summary>
public static class Elements
{
    extension<T>(T element) where T : IElement
    {
        /// <summary>Puts components on the element's node.</summary>
        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                element.Node.Attach(component);
            return element;
        }

        /// <summary>Appends children, skipping nulls.</summary>
        public T Containing(params ReadOnlySpan<IElement?> children)
        {
            foreach (var child in children)
                child?.Node.SetParent(element.Node);
            return element;
        }

        public T Named(string name)
        {
            element.Node.Name = name;
            return element;
        }

        public T Inactive()
        {
            element.Node.SetActive(false);
            return element;
        }

        /// <summary>Hands out the element from inside a nested expression.</summary>
        public T Out(out T reference) => reference = element;
    }
}
