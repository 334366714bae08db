"""What every sprite of Đồng Xanh is drawn with.

style    the palette, the soft outline, the ground shadow and colour mixing
sprites  the sheet a subject registers its sprites on, and the writer that checks and saves them
compact  drawing where a sprite is one line and every shape inherits the outline from its root
layered  drawing where a sprite is a stack of groups that each say how they are outlined
"""
