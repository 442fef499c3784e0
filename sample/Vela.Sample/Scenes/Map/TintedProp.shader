@shader "Sample/Tinted"
@color _TintColor 1 1 1 1

@pass
@vertex
void main() { gl_Position = ClipPosition(); }

@fragment
void main() { oColor = _TintColor; }
